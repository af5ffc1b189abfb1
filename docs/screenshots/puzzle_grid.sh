#!/usr/bin/env bash
# Plays the puzzle scene in a real window and saves its screenshots here: the prepare phase, a straight pipe
# dragged from the shop onto the grid, a second one merged into it, the info bubble of a tapped corner, and
# that corner placed beside them.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
.ci/window-drive --scene puzzle_grid --out "$out" -- \
  wait 1.5 shot prepare \
  drag 100 752 193 364 wait 1 shot bought \
  drag 440 752 193 364 wait 1 shot merged \
  click 270 752 wait 0.1 shot bubble wait 0.6 drag 270 752 348 441 wait 1 shot turned
for n in prepare bought merged bubble turned; do cp "$out/$n.png" "docs/screenshots/puzzle_grid_$n.png"; done
# puzzle_grid_lifted.png and puzzle_grid_sell.png (a placed straight held over the grid with its merge line, then
# over the sell button) were taken mid-drag, with press, move and release steps that window-drive's drag
# action does not split.
