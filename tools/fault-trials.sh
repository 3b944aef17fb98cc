#!/usr/bin/env bash
# Fault trials of the save path, played by the bot without a window (slow: about seven minutes;
# not part of ./test.sh):
#   - KILLS times (default 100) the game is killed with SIGKILL at a random moment of play (the bot
#     and the fuzzer by turns), all on one data directory: after each kill the store must read as a whole JSON store, nothing may
#     have been set aside as damaged, and the best score and highest stage never go back;
#   - TERMS times (default 30) the game gets SIGTERM at a random moment of play, each on a fresh
#     data directory: it must exit 0, report the signal, and the wallet and the menus' star count
#     must hold the stars the plane had when the signal came.
# Prints one line per failed trial and the figures at the end; exits 1 when any trial failed.
set -euo pipefail
cd "$(dirname "$0")/.."
KILLS=${KILLS:-100}
TERMS=${TERMS:-30}
dotnet build src/Desktop -c Debug -nologo -v q >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# A copy of the build, so that rebuilding while the trials run changes nothing under them.
cp -r src/Desktop/bin/Debug/net10.0/linux-x64 "$work/game"
GAME=$work/game/PandaSky.dll

# A random pause between $1 and $2 seconds.
pause() { python3 -c "import random,time; time.sleep(random.uniform($1,$2))"; }

# Reads a store; prints "best maxStage stars starsKey" or "UNREADABLE reason".
read_store() {
  python3 - "$1" <<'PY'
import json, sys
path = sys.argv[1]
try:
    with open(path, 'rb') as f: s = json.load(f)
    assert s.get('version') == 1, 'version'
    ints, strs = s.get('ints', {}), s.get('strings', {})
    w = strs.get('Uzengije')
    wallet = [int(x) for x in w.split('#')] if w else None
    offsets = [7919, -104729, 311, 433, 577, 613]
    best = wallet[1] - offsets[1] if wallet else 0
    stars = wallet[0] - offsets[0] if wallet else 0
    print(best, ints.get('MaxStage', 1), stars, ints.get('Stars', 0))
except Exception as e:
    print('UNREADABLE', repr(e))
PY
}

failed=0
# ---- kill -9 -----------------------------------------------------------------------------------
data="$work/kill"
mkdir -p "$data"
prev_best=0 prev_stage=1 kill_saved=0 kill_read=0
for i in $(seq 1 "$KILLS"); do
  # Every other trial the fuzzer plays: its pauses, restarts and trips to the menu save often.
  player=--autoplay; (( i % 2 == 0 )) && player=--fuzz
  dotnet exec "$GAME" --headless "$player" --seed "$i" --frames 2000000000 --data-dir "$data" >/dev/null 2>&1 &
  pid=$!
  pause 0.4 6.0
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  if [[ ! -e "$data/store.json" ]]; then continue; fi
  read -r best stage stars starsKey <<<"$(read_store "$data/store.json")"
  if [[ "$best" == UNREADABLE ]]; then echo "kill $i: store unreadable ($stage $stars $starsKey)"; failed=1; continue; fi
  kill_read=$((kill_read + 1))
  if (( best < prev_best || stage < prev_stage )); then
    echo "kill $i: progress went back (best $prev_best -> $best, stage $prev_stage -> $stage)"; failed=1
  fi
  (( best > prev_best )) && kill_saved=$((kill_saved + 1))
  prev_best=$best prev_stage=$stage
done
damaged=$(find "$data" -maxdepth 1 -name 'store.json.damaged-*' | wc -l)
if (( damaged > 0 )); then echo "kill: $damaged store(s) set aside as damaged"; failed=1; fi

# ---- SIGTERM -------------------------------------------------------------------------------------
term_ok=0 term_with_stars=0
for i in $(seq 1 "$TERMS"); do
  data="$work/term$i"
  report="$work/term$i.json"
  dotnet exec "$GAME" --headless --autoplay --seed "$((1000 + i))" --frames 2000000000 --data-dir "$data" --report "$report" >/dev/null 2>&1 &
  pid=$!
  pause 1.0 4.0
  kill -TERM "$pid"
  rc=0; wait "$pid" || rc=$?
  if (( rc != 0 )); then echo "term $i: exit $rc"; failed=1; continue; fi
  read -r exitWhy owned <<<"$(python3 -c "import json,sys; r=json.load(open(sys.argv[1])); print(r['exit'], r['starsOwned'])" "$report")"
  read -r best stage stars starsKey <<<"$(read_store "$data/store.json")"
  if [[ "$exitWhy" != signal ]]; then echo "term $i: the report says exit '$exitWhy'"; failed=1; continue; fi
  if [[ "$best" == UNREADABLE || "$stars" != "$owned" || "$starsKey" != "$owned" ]]; then
    echo "term $i: the plane had $owned stars; the store holds wallet $stars, \"Stars\" $starsKey"; failed=1; continue
  fi
  term_ok=$((term_ok + 1))
  (( owned > 0 )) && term_with_stars=$((term_with_stars + 1))
done

echo "kill -9: $KILLS trials; the store read whole after $kill_read of them (absent before the first save), the best score rose in $kill_saved, never went back; $damaged set aside as damaged"
echo "SIGTERM: $term_ok of $TERMS trials exited 0 with the run's stars saved ($term_with_stars of them with stars to save)"
exit $failed
