#!/usr/bin/env bash
# The battle screen at every grid size, in a real window, saved here: the third stage (sources above, below and
# left of the board) at 5 x 5, grown by the shop's Expand button to 6 x 5, and its battle; then the energy
# demo's grid grown step by step with R (two rows) and C (two columns) to 7 x 7 and 9 x 9, and the 9 x 9 battle.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
export ORVO_DATA_DIR="$out/data"
# A player who has won the first two stages plays the third.
mkdir -p "$ORVO_DATA_DIR/save"
echo '{"FirstTimeLogin":false,"Stage":2,"ListFeatureRewardClaimed":[],"WinStreak":0,"LastLoginDay":0,"Version":1}' >"$ORVO_DATA_DIR/save/Profile.json"
.ci/window-drive --scene scene_gameplay --out "$out" -- \
  wait 3 shot 5x5 click 440 643 wait 1 shot 6x5 click 420 905 wait 3 shot 6x5_battle
export ORVO_DATA_DIR="$out/demo"
.ci/window-drive --scene tool_demo --out "$out" -- \
  wait 3 key r wait 0.8 key c wait 0.8 shot 7x7 key r wait 0.8 key c wait 0.8 shot 9x9 \
  click 420 905 wait 4 shot 9x9_battle
for n in 5x5 6x5 6x5_battle 7x7 9x9 9x9_battle; do cp "$out/$n.png" "docs/screenshots/grid_$n.png"; done
