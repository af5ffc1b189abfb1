#!/usr/bin/env bash
# The green pipe in a real window, saved here: a newcomer's first battle, where the Water weapon's carrier falls
# to the pipe's mouth under the board and rides inside it as a green glow to the hero's ammo bag; then the
# 9 x 9 battle of the energy demo, whose pipe keeps its place while the camera backs off.
# Run from the project's root. Coordinates are in the 540x960 layout. The shots are about a sixth of a second
# apart; the 13th and 14th caught the weapon's first carrier, on the window this was made with.
set -eu
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ORVO_DATA_DIR="$out/data"
shots=()
for i in $(seq 1 24); do shots+=(wait 0.15 shot s$i); done
.ci/window-drive --out "$out" -- \
  wait 10.7 drag 100 760 115 364 wait 1.5 click 115 364 wait 1.5 drag 270 760 193 364 wait 1.5 click 420 905 wait 6 \
  "${shots[@]}"
cp "$out/s13.png" docs/screenshots/green_pipe_carrier_caught.png
cp "$out/s14.png" docs/screenshots/green_pipe_carrier_inside.png
export ORVO_DATA_DIR="$out/demo"
.ci/window-drive --scene tool_demo --out "$out" -- \
  wait 3 key r wait 0.8 key c wait 0.8 key r wait 0.8 key c wait 0.8 click 420 905 wait 4 shot 9x9
cp "$out/9x9.png" docs/screenshots/green_pipe_9x9_battle.png
