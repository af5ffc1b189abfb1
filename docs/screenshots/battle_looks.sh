#!/usr/bin/env bash
# The battle objects' own looks in real windows, saved here: stage 1's first wave with the hero's gun turned
# toward its targets and the goblins drawn lower-in-front; the castle with its technologies (the pod, the flying
# frost mine), the rolling stone and the shooter's barrel; and the troop battle's archers' arrows in flight and
# its rockets with their flames. The hero's ammo slots sit under its feet, clear of the goblins behind it, and a
# landed pod stands upright.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ORVO_DATA_DIR="$out/data"
.ci/window-drive --scene scene_gameplay --out "$out/stage1" -- \
  wait 3 drag 100 760 115 364 wait 1.5 click 115 364 wait 1.5 drag 270 760 193 364 wait 1.5 \
  click 420 905 wait 8.4 shot aim_low wait 0.8 shot depth_sorted wait 0.8 shot aim_level
.ci/window-drive --scene scene_battle_extras --out "$out/extras" -- \
  wait 4 click 270 595 wait 0.8 click 270 262 wait 2.4 shot castle_pod wait 5.4 shot stone_shooter \
  wait 1.8 shot frost_mine
.ci/window-drive --scene troop_battle --out "$out/troops" -- \
  wait 1.9 shot troop_arrows wait 1 shot rocket
for f in stage1/aim_low stage1/depth_sorted stage1/aim_level extras/castle_pod extras/stone_shooter extras/frost_mine troops/troop_arrows troops/rocket; do
  cp "$out/$f.png" "docs/screenshots/battle_looks_${f#*/}.png"
done
grep -h "\[Error\]" "$out"/*/app.log || true
