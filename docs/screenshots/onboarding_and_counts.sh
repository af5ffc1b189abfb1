#!/usr/bin/env bash
# In a real window, saved here: the new-troop card the onboarding grant shows (the screen gallery opens it with
# the start-up's own card, "unit_Cavalry"), first as the shaking card and then as the troop; and the unit info
# of a troop whose evolve is due, with the owned card count under the card and the milestone star numbers.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ORVO_DATA_DIR="$out/data"
.ci/window-drive --scene gallery_meta1 --out "$out" -- wait 4 click 145 502 wait 0.3 shot card wait 2 shot troop
cp "$out/card.png" docs/screenshots/onboarding_card.png
cp "$out/troop.png" docs/screenshots/onboarding_card_troop.png
.ci/window-drive --scene gallery_meta1 --out "$out" -- wait 4 click 145 202 wait 2 shot evolve_due
cp "$out/evolve_due.png" docs/screenshots/unit_info_owned_cards.png
grep -h "\[Error\]" "$out/app.log" || true
