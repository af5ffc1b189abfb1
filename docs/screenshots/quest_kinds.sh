#!/usr/bin/env bash
# The quest screen's three tabs and the factory info's level list in a real window, saved here: a check-in
# milestone's bubble opened beside the next reward's, a daily quest claimed and its milestone taken, the weekly
# tab, and the factory weapon's evolve steps before and after an evolve.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ORVO_DATA_DIR="$out/data"
../shared/tools/window-drive --scene gallery_meta2_Quest --out "$out" -- \
  wait 4 click 295 735 wait 1 shot checkin_bubble click 270 118 wait 1 shot daily click 420 412 wait 1 shot daily_claimed \
  click 155 262 wait 2 shot daily_milestone click 417 118 wait 1 shot weekly
../shared/tools/window-drive --scene gallery_meta1 --out "$out" -- wait 4 click 145 427 wait 2 shot factory_info click 270 787 wait 2 shot factory_evolved
for n in checkin_bubble daily daily_claimed daily_milestone weekly factory_info factory_evolved; do
  cp "$out/$n.png" "docs/screenshots/quest_kinds_$n.png"
done
grep -h "\[Error\]" "$out/app.log" || true
