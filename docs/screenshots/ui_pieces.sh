#!/usr/bin/env bash
# Small pieces of the screens in a real window, saved here: the warm ring where a shop offer settles back in
# its slot, the lessons' message box risen into place and sinking away after the card talk, and the new troop
# card. Each run keeps a data folder of its own. The timings are short on purpose: the ring lasts under half a
# second and the box moves for a third of one, so a slow machine may catch them a little early or late.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

# Stage 1: the first offer lifted and let go over the next slot goes home.
ORVO_DATA_DIR="$out/battle" .ci/window-drive --scene scene_gameplay --out "$out/b" -- \
  wait 3 drag 100 760 270 760 wait 0.24 shot drop
cp "$out/b/drop.png" docs/screenshots/shop_drop_effect.png

# Stage 4 with the equipment lesson done by hand, then the card draw's talk read to its end.
mkdir -p "$out/menu/save"
echo '{"Stage":3,"ListFeatureRewardClaimed":["feature_factory","feature_expand","feature_equipment"]}' > "$out/menu/save/Profile.json"
echo '{"Factory":true}' > "$out/menu/save/Tutorial.json"
echo '{"Items":[{"Uid":"7d1f3c52-5a0e-4a4b-9d55-2f0c1c8e9a01","Id":"Helm","Level":1,"Rarity":1}]}' > "$out/menu/save/EquipInven.json"
read_on=(click 200 760 wait 0.3 click 435 870 wait 2.5)
ORVO_DATA_DIR="$out/menu" .ci/window-drive --out "$out/m" -- \
  wait 6 click 170 905 wait 2 click 135 548 wait 2 click 162 777 wait 1.5 click 377 777 wait 1.5 \
  click 270 905 wait 3 shot risen "${read_on[@]}" "${read_on[@]}" click 200 760 wait 0.3 click 435 870 wait 0.1 shot sinking
cp "$out/m/risen.png" docs/screenshots/lesson_talk_box_risen.png
cp "$out/m/sinking.png" docs/screenshots/lesson_talk_box_sinking.png

# The gallery's "New troop" button.
ORVO_DATA_DIR="$out/gallery" .ci/window-drive --scene gallery_meta1 --out "$out/g" -- wait 4 click 145 505 wait 0.35 shot card
cp "$out/g/card.png" docs/screenshots/new_troop_card.png
grep -h "\[Error\]" "$out"/*/app.log || true
