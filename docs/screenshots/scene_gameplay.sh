#!/usr/bin/env bash
# Plays the battle scene of the current stage (stage 1 on a fresh save) in a real window and saves its
# screenshots here: the prepare phase with the shop, a pipe and a weapon bought onto the grid, and the battle
# with the enemies walking in on the hero, and the defeat screen when one weapon is not enough. The shop's
# offers are drawn at random, so the bought pieces vary.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
export ORVO_DATA_DIR="$out/data"
../shared/tools/window-drive --scene scene_gameplay --out "$out" -- \
  wait 2 shot prepare \
  drag 100 755 115 364 wait 1 click 115 364 wait 0.6 drag 270 755 231 364 wait 1 shot placed \
  click 420 905 wait 6.5 shot battle wait 4 shot hero_attacked wait 25 shot defeat
for n in prepare placed battle hero_attacked defeat; do cp "$out/$n.png" "docs/screenshots/scene_gameplay_$n.png"; done
