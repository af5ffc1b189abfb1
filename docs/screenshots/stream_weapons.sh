#!/usr/bin/env bash
# The two hero weapons whose attacks last, each in its weapon trial: the laser core's beam flaring from the
# hero's gun, and the fuel tank's canister burning among the enemies it landed on (four frames, a quarter of a
# second apart).
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
export ORVO_DATA_DIR="$out/data"
burst=()
for i in $(seq 1 30); do burst+=(shot "f$i" wait 0.3); done
.ci/window-drive --scene weapon_trial_laser --out "$out" -- wait 3 click 420 905 wait 2 "${burst[@]}"
# The burst is short and the game runs slower than game time under the virtual display, so no fixed frame catches
# it: keep the frame with the most of the streaks' pink around the hero.
crop=300x180+0+660
best=f1; most=-1
for i in $(seq 1 30); do
  n=$(convert "$out/f$i.png" +repage -crop $crop +repage txt:- | awk -F'[(),]' 'NR>1 && $3>180 && $5>180 && $4<170 {n++} END {print n+0}')
  if [ "$n" -gt "$most" ]; then most=$n; best=f$i; fi
done
[ "$most" -gt 0 ] || { echo "no frame shows the beam" >&2; exit 1; }
(cd "$out" && convert $best.png +repage -crop $crop +repage -resize 200% beam.png)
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
