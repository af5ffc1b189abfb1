#!/usr/bin/env bash
# Plays stage 1 in a real window from the main menu, as a newcomer would: Start, a straight pipe from the
# water source (tapped once to lie flat), the weapon offer dropped beside it, Play, and the battle to its end.
# Saves the prepare, battle and end screenshots here. Run from the project's root; layout 540x960.
# The shop's draw is not seeded in the window, so the middle offer may be a different weapon.
set -eu
out=$(mktemp -d)
export ORVO_DATA_DIR=$(mktemp -d)
../shared/tools/window-drive --out "$out" -- \
  wait 6 click 270 806 wait 6 \
  click 440 752 wait 0.5 drag 440 752 115 363 wait 1 drag 270 752 193 400 wait 1 shot prepare \
  click 420 905 wait 10 shot battle wait 80 shot end
cp "$out/prepare.png" docs/screenshots/battle_prepare.png
cp "$out/battle.png" docs/screenshots/battle_fight.png
cp "$out/end.png" docs/screenshots/battle_end.png
