#!/usr/bin/env bash
# A crossover lit on both lanes, in a real window, saved here: the crossover trial (stage 3's battle) leads the
# water source on the left straight across a crossover to the ice bullet and the fire source above over its
# bridge to the fire bullet, so one cell shows water on its straight lane and fire on its bridge.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ORVO_DATA_DIR="$out/data"
.ci/window-drive --scene weapon_trial_crossover --out "$out" -- wait 3 shot lanes
cp "$out/lanes.png" docs/screenshots/crossover_two_lanes.png
grep -h "\[Error\]" "$out/app.log" || true
