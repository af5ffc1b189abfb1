#!/usr/bin/env bash
# Grows the energy demo's grid step by step in a real window (R adds two rows, C two columns) and saves the
# prepare screen at 5 x 5, 7 x 7 and 9 x 9, and the 9 x 9 battle with the board raised over the field.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
export ORVO_DATA_DIR="$out/data"
../shared/tools/window-drive --scene tool_demo --out "$out" -- \
  wait 3 shot 5x5 key r wait 0.8 key c wait 0.8 shot 7x7 key r wait 0.8 key c wait 0.8 shot 9x9 \
  click 420 905 wait 4 shot 9x9_battle
for n in 5x5 7x7 9x9 9x9_battle; do cp "$out/$n.png" "docs/screenshots/grid_$n.png"; done
