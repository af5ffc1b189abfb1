#!/usr/bin/env bash
# A newcomer's first minutes in a real window, on a fresh user data folder: the menu takes the player straight
# into stage 1, where the lessons lead the way: drag the pipe by the Water source, tap it to turn it, drag the
# weapon behind it, start the battle. Saves a screenshot of each lesson here.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
export ORVO_DATA_DIR="$out/data"
../shared/tools/window-drive --out "$out" -- \
  wait 10 shot drag_pipe \
  drag 100 760 115 360 wait 1.5 shot turn_pipe \
  click 115 360 wait 1.2 shot drag_weapon \
  drag 270 760 193 360 wait 1.5 shot start \
  click 420 905 wait 20 shot battle
for n in drag_pipe turn_pipe drag_weapon start battle; do cp "$out/$n.png" "docs/screenshots/tutorial_first_battle_$n.png"; done
