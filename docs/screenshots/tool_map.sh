#!/usr/bin/env bash
# Plays the stage-map editor (the battle driver's battlefield of a 6 x 6 grid, its map and hero, without waves)
# in a real window and saves its screenshots here: four pieces made in the creation panel and dragged onto the
# grid, a tapped corner with its info and lock, the grid exported, one piece dropped into the trash can, and
# the exported file imported back.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
.ci/window-drive --scene tool_map --out "$out" -- \
  wait 1.5 \
  click 435 900 wait 0.3 drag 435 777 170 318 wait 0.8 \
  click 330 736 wait 0.3 click 435 900 wait 0.3 drag 435 777 237 318 wait 0.8 \
  click 330 736 wait 0.3 click 330 790 wait 0.3 click 435 900 wait 0.3 drag 435 777 304 318 wait 0.8 \
  click 330 736 wait 0.3 click 435 900 wait 0.3 drag 435 777 304 385 wait 0.8 \
  click 237 318 wait 0.8 shot placed \
  click 255 78 wait 0.5 shot exported \
  drag 304 385 470 70 wait 0.8 shot trashed \
  click 385 78 wait 0.8 shot imported
for n in placed exported trashed imported; do cp "$out/$n.png" "docs/screenshots/tool_map_$n.png"; done
grep -h "CSV\|Import" "$out/app.log" || true
