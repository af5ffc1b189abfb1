#!/usr/bin/env bash
# Plays each weapon trial (stage 3's battle with a few shipped weapons already piped to their sources) in a real
# window and saves two screenshots of it here: the board before Play, and a strip of ten frames, a fifth of a
# second apart, once the weapons have charged and the hero fires, shields or heals. Between them the six trials
# hold all fourteen energy weapons.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
for trial in bullets support shields bombs laser magnet; do
  out=$(mktemp -d)
  export ORVO_DATA_DIR="$out/data"
  burst=()
  for i in 1 2 3 4 5 6 7 8 9 10; do burst+=(shot "f$i" wait 0.2); done
  .ci/window-drive --scene "weapon_trial_$trial" --out "$out" -- \
    wait 3 shot prepare click 420 905 wait 4.5 "${burst[@]}"
  cp "$out/prepare.png" "docs/screenshots/weapons_${trial}_prepare.png"
  (cd "$out" && convert f1.png f2.png f3.png f4.png f5.png +append row1.png && convert f6.png f7.png f8.png f9.png f10.png +append row2.png \
    && convert row1.png row2.png -append -resize 50% strip.png)
  cp "$out/strip.png" "docs/screenshots/weapons_${trial}_battle.png"
  rm -rf "$out"
done

# The factory lists all fourteen weapons: its tiles scroll once they outgrow the panel.
out=$(mktemp -d)
export ORVO_DATA_DIR="$out/data"
.ci/window-drive --scene gallery_meta1 --out "$out" -- wait 2 click 395 352 wait 1.5 shot top drag 270 800 270 450 wait 1 shot scrolled
(cd "$out" && convert top.png scrolled.png +append -resize 60% both.png)
cp "$out/both.png" docs/screenshots/weapons_factory.png
rm -rf "$out"
