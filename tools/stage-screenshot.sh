#!/usr/bin/env bash
# Takes a screenshot of a stage scene in play: starts the game in a virtual display, taps the
# start circle, keeps the finger down (lifting it would drop into slow time) while steering a
# little from side to side, and saves the frame asked for.
#   tools/stage-screenshot.sh SCENE OUT.png FRAME [SEED]
# DATA_DIR=DIR plays with its own saves (a fresh one is a first start). CLICK_DELAY=S waits S seconds
# after the window appears before the tap (more on a busy machine). STAGE=N starts a run at stage N. STEER="x1 x2 …" sets the finger's sweep (window pixels, 540 wide); STEER_Y its height.
set -euo pipefail
scene=$1 out=$2 frame=$3 seed=${4:-3}
cd "$(dirname "$0")/.."
dotnet build src/Desktop -nologo -v q >/dev/null
Xvfb -displayfd 3 -screen 0 1280x1024x24 3>/tmp/xvfb.display.$$ >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
for _ in $(seq 50); do [ -s /tmp/xvfb.display.$$ ] && break; sleep 0.1; done
export DISPLAY=:$(cat /tmp/xvfb.display.$$)
rm -f /tmp/xvfb.display.$$
dotnet run --no-build --project src/Desktop -- --scene "$scene" ${STAGE:+--stage $STAGE} --screenshot "$out" --screenshot-frame "$frame" \
  --frames $((frame + 1)) --mute --seed "$seed" ${DATA_DIR:+--data-dir $DATA_DIR} >/tmp/stage-screenshot.$$.log 2>&1 &
game=$!
win=""
for _ in $(seq 300); do win=$(xdotool search --onlyvisible --name "Panda" 2>/dev/null | head -1 || true); [ -n "$win" ] && break; sleep 0.1; done
[ -n "$win" ] || { echo "no window"; cat /tmp/stage-screenshot.$$.log; exit 1; }
sleep "${CLICK_DELAY:-2}"
xdotool mousemove --window "$win" 270 720 mousedown 1; sleep 0.15; xdotool mouseup 1; sleep 0.4
steer=${STEER:-230 200 180 200 240 280 320 350 360 340 300}
y=${STEER_Y:-700}
xdotool mousemove --window "$win" 270 700 mousedown 1
while kill -0 $game 2>/dev/null; do
  for x in $steer; do
    kill -0 $game 2>/dev/null || break
    xdotool mousemove --window "$win" "$x" "$y" 2>/dev/null || true; sleep 0.25
  done
done
wait $game || true
ls -la "$out"
