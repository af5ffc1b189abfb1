#!/usr/bin/env bash
# The two hero weapons whose attacks last, each in its weapon trial: the laser core's beam flaring from the
# hero's gun, and the fuel tank's canister burning among the enemies it landed on (four frames, a quarter of a
# second apart).
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
export ORVO_DATA_DIR="$out/data"
burst=()
for i in 1 2 3 4 5 6 7 8 9 10; do burst+=(shot "f$i" wait 0.2); done
.ci/window-drive --scene weapon_trial_laser --out "$out" -- wait 3 click 420 905 wait 4.5 "${burst[@]}"
(cd "$out" && convert f5.png +repage -crop 300x180+0+620 +repage -resize 200% beam.png)
cp "$out/beam.png" docs/screenshots/stream_weapons_beam.png
rm -rf "$out"

out=$(mktemp -d)
export ORVO_DATA_DIR="$out/data"
burst=()
for i in $(seq 1 16); do burst+=(shot "f$i" wait 0.25); done
.ci/window-drive --scene weapon_trial_support --out "$out" -- wait 3 click 420 905 wait 5 "${burst[@]}"
(cd "$out" && convert f13.png f14.png f15.png f16.png +append -crop 2160x330+0+600 +repage -resize 60% fire.png)
cp "$out/fire.png" docs/screenshots/stream_weapons_fire.png
rm -rf "$out"
