#!/usr/bin/env bash
# Replay trials: RUNS bot runs (default 100, seeds 1 to RUNS) of FRAMES frames each (default 6000,
# a hundred seconds of play) are recorded without a window, then played back from their replay
# files; every playback must end with the score, stage and checksum the recording printed. Runs
# JOBS at a time (default: the number of processors). Prints one line per run that did not match
# and the figures at the end (replay sizes, recording cost); exits 1 when any run did not match.
# Not part of ./test.sh (about five minutes on eight cores); the suite replays a few runs in process.
set -euo pipefail
cd "$(dirname "$0")/.."
RUNS=${RUNS:-100}
FRAMES=${FRAMES:-6000}
JOBS=${JOBS:-$(nproc)}
dotnet build src/Desktop -c Debug -nologo -v q >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# A copy of the build, so that rebuilding while the trials run changes nothing under them.
cp -r src/Desktop/bin/Debug/net10.0/linux-x64 "$work/game"
export GAME=$work/game/PandaSky.dll WORK=$work FRAMES

trial() {
  local seed=$1 dir=$WORK/run-$1
  mkdir -p "$dir"
  local rec play
  rec=$(DISPLAY= dotnet exec "$GAME" --headless --autoplay --seed "$seed" --frames "$FRAMES" \
        --record "$dir/r.replay" --data-dir "$dir/data" 2>"$dir/rec.err") || { echo "seed $seed: recording failed: $(tail -1 "$dir/rec.err")"; return; }
  play=$(DISPLAY= dotnet exec "$GAME" --headless --replay "$dir/r.replay" 2>"$dir/play.err") || { echo "seed $seed: playback failed: $(tail -1 "$dir/play.err")"; return; }
  local a=${rec##*: } b=${play##*: }
  if [[ "$a" != "$b" ]]; then echo "seed $seed: recorded '$a', replayed '$b'"; return; fi
  local cost
  cost=$(grep -o 'recording cost [0-9.]* % of the update time' "$dir/data/game.log" | grep -o '[0-9.]* %' || echo "? %")
  echo "ok $seed $(stat -c %s "$dir/r.replay") ${cost% %}"
}
export -f trial

seq 1 "$RUNS" | xargs -P "$JOBS" -I{} bash -c 'trial {}' > "$work/results.txt"
grep -v '^ok ' "$work/results.txt" || true
python3 - "$work/results.txt" "$RUNS" "$FRAMES" <<'PY'
import sys
lines = [l.split() for l in open(sys.argv[1]) if l.startswith("ok ")]
runs, frames = int(sys.argv[2]), int(sys.argv[3])
sizes = sorted(int(l[2]) for l in lines)
costs = sorted(float(l[3]) for l in lines if l[3] != "?")
print(f"{len(lines)} of {runs} runs of {frames} frames replayed to the same score, stage and checksum")
if sizes:
    print(f"replay size: median {sizes[len(sizes)//2]} bytes, largest {sizes[-1]} bytes ({sizes[-1] / frames:.2f} bytes a frame)")
if costs:
    print(f"recording cost: median {costs[len(costs)//2]:.3f} %, worst {costs[-1]:.3f} % of the update time")
sys.exit(0 if len(lines) == runs else 1)
PY
