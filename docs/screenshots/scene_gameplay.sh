#!/usr/bin/env bash
# Plays the battle scene of the current stage, stage 1 on a fresh user data folder, in a real window and saves
# its screenshots here: the prepare phase, the pipe and the Water weapon bought onto the grid as the lessons
# show, the battle, the second wave's weapon merged into the first, and the win.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
. docs/screenshots/stage1_moves.sh
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ORVO_DATA_DIR="$out/data"
.ci/window-drive --scene scene_gameplay --out "$out" -- \
  wait 3 shot prepare "${stage1_wave1[@]}" "${stage1_wave2[@]}"
cp "$out/prepare.png" docs/screenshots/scene_gameplay_prepare.png
cp "$out/start.png" docs/screenshots/scene_gameplay_placed.png
cp "$out/battle.png" docs/screenshots/scene_gameplay_battle.png
cp "$out/merged.png" docs/screenshots/scene_gameplay_merged.png
cp "$out/win.png" docs/screenshots/scene_gameplay_win.png
grep -h "\[Error\]" "$out/app.log" || true
