#!/usr/bin/env bash
# A newcomer's whole first stage in a real window, on a fresh user data folder. The game opens on the main
# menu and, for a first-time player, presses Start by itself; the lessons of both waves are followed with the
# mouse: drag the pipe by the Water source, tap it to turn it, drag the weapon behind it, start the battle;
# then tap a shop piece to turn it, reroll, and build on alone (the new Water weapon dropped on the placed one
# merges into two stars). The stage is won; the win popup's Continue leads back to the main menu with the
# rewards counted, the Factory unlocked and stage 2 up next, whose lessons lead through a weapon upgrade to
# the player's own tap on Start. Saves a screenshot of each step here.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
. docs/screenshots/stage1_moves.sh
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ORVO_DATA_DIR="$out/data"
.ci/window-drive --out "$out" -- \
  shot open0 wait 0.25 shot open1 wait 0.25 shot open2 wait 10 shot drag_pipe \
  "${stage1_wave1[@]}" "${stage1_wave2[@]}" \
  click 270 620 wait 8 shot menu_after \
  click 270 633 wait 2 shot feature click 270 633 wait 2 shot menu_stage2 \
  click 70 905 wait 2 shot factory click 360 408 wait 2 shot upgraded \
  click 270 905 wait 2 shot tap_start click 270 806 wait 10 shot stage2
# The menu shows for half a second before the first battle starts: keep the first shot that caught it (its
# Battle tab is the orange one at the bottom).
menu=""
for n in open0 open1 open2; do
  read -r r g b <<<"$(convert "$out/$n.png" -format '%[fx:int(255*p{238,872}.r)] %[fx:int(255*p{238,872}.g)] %[fx:int(255*p{238,872}.b)]' info:)"
  if [ -z "$menu" ] && [ "$r" -gt 150 ] && [ "$g" -gt 100 ] && [ "$b" -lt 110 ]; then menu=$n; fi
done
if [ -n "$menu" ]; then cp "$out/$menu.png" docs/screenshots/newcomer_stage1_menu.png; else echo "the opening menu was not caught" >&2; fi
for n in drag_pipe turn_pipe drag_weapon start battle rotate_offer reroll rerolled merged battle2 win \
  menu_after feature menu_stage2 factory upgraded tap_start stage2; do
  cp "$out/$n.png" "docs/screenshots/newcomer_stage1_$n.png"
done
grep -h "\[Error\]" "$out/app.log" || true
