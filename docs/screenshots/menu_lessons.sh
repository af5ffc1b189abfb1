#!/usr/bin/env bash
# The lessons after stage 3 in a real window, saved here: on a save at stage 4 with one piece of gear owned,
# the equipment lesson (open Equip, the piece, enhance, wear, back to the map), then the card draw's talk
# between the guide and the scout, the draw screen, the free card under the spotlight, its reveal, the way
# back, the boosts with their talk, and the hand travelling on to the quests.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ORVO_DATA_DIR="$out/data"
mkdir -p "$ORVO_DATA_DIR/save"
echo '{"Stage":3,"ListFeatureRewardClaimed":["feature_factory","feature_expand","feature_equipment"]}' > "$ORVO_DATA_DIR/save/Profile.json"
echo '{"Factory":true}' > "$ORVO_DATA_DIR/save/Tutorial.json"
echo '{"Items":[{"Uid":"7d1f3c52-5a0e-4a4b-9d55-2f0c1c8e9a01","Id":"Helm","Level":1,"Rarity":1}]}' > "$ORVO_DATA_DIR/save/EquipInven.json"
# A message: a tap on the box shows all of it, then Next.
read_on=(click 200 760 wait 0.3 click 435 870 wait 2.5)
.ci/window-drive --out "$out" -- \
  wait 6 click 170 905 wait 2 shot equip_list click 135 548 wait 2 click 162 777 wait 1.5 click 377 777 wait 1.5 shot equip_back \
  click 270 905 wait 3 shot talk "${read_on[@]}" shot talk_scout "${read_on[@]}" "${read_on[@]}" wait 0.5 shot card_button \
  click 70 785 wait 2 shot spotlight click 164 709 wait 3 shot reveal click 270 800 wait 3 shot revealed click 270 800 wait 1.5 shot draw_back \
  click 505 85 wait 1.5 shot boost_button click 495 130 wait 3 shot boost_talk "${read_on[@]}" "${read_on[@]}" wait 1 shot quest_hand \
  click 495 290 wait 2 shot quests
for n in equip_list equip_back talk talk_scout card_button spotlight reveal revealed draw_back boost_button boost_talk quest_hand quests; do
  cp "$out/$n.png" "docs/screenshots/lesson_$n.png"
done
grep -h "\[Error\]" "$out/app.log" || true
