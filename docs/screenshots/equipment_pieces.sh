#!/usr/bin/env bash
# The equipment screen and the merge screen in a real window, saved here: the hero's slots and the list, then
# the merge screen's pick list, a target picked with its upgrade preview, a food picked with its check, the
# type filter's drop-down, and the list a chosen type leaves.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ORVO_DATA_DIR="$out/data"
.ci/window-drive --scene gallery_meta2_Equipment --out "$out" -- wait 4 shot equipment
.ci/window-drive --scene gallery_meta2_EquipmentMerge --out "$out" -- \
  wait 4 shot merge_pick click 115 668 wait 1 shot merge_target click 218 565 wait 1 shot merge_food \
  click 115 565 wait 1 click 100 443 wait 1 shot merge_filter click 181 505 wait 1 shot merge_filtered
for n in equipment merge_pick merge_target merge_food merge_filter merge_filtered; do
  cp "$out/$n.png" "docs/screenshots/equipment_$n.png"
done
grep -h "\[Error\]" "$out/app.log" || true
