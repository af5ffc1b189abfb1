#!/usr/bin/env bash
# A newcomer's road through stages 1 to 3 in a real window, with the mouse only, from a fresh user data folder
# and through the menu. Stage 1 opens by itself; during its first lesson the player opens the pause, asks to
# quit, says No, resumes (the lesson is back), then quits for real and replays from the loss screen. Stage 1's
# lessons are followed and it is won; Continue leads to the menu, where the Factory is unlocked and its lesson
# levels a weapon and leads to Start. Stage 2's lessons lay the Fire pipe and the weapon and start the battle;
# its later waves and all of stage 3 are bought, turned, merged and laid with the mouse from the shop's offers
# (road_moves.sh), and both are won. The game starts with a fixed shops' seed (ORVO_SHOP_SEED), so the offers
# are the same on every run; a player's game draws its own.
# Each step's screen is checked (a button's colour, a lesson ring, the battlefield, the save file) in order,
# and the first one that did not come fails the run with its name.
#   docs/screenshots/newcomer_road.sh [--short] [--out DIR]
# --short stops once stage 2's lessons have started its battle; --out keeps the screenshots in DIR instead of
# copying them here as newcomer_road_*.png. Run from the project's root; coordinates are in the 540x960 layout.
set -eu
short=""
out=""
while [ $# -gt 0 ]; do
  case "$1" in
    --short) short=1; shift ;;
    --out) out="$2"; shift 2 ;;
    *) echo "usage: $0 [--short] [--out DIR]" >&2; exit 2 ;;
  esac
done
. docs/screenshots/stage1_moves.sh
. docs/screenshots/road_moves.sh
keep=$out
[ -n "$out" ] || { out=$(mktemp -d); trap 'rm -rf "$out"' EXIT; }
rm -rf "$out/data"
mkdir -p "$out"
export ORVO_DATA_DIR="$out/data"
# The career test's seed: road_moves.sh holds the moves it made.
export ORVO_SHOP_SEED=10

# Where the screens put what is pressed: the HUD's pause button, the pause's Resume and Quit, the quit
# question's No and Yes, the loss screen's Replay.
pause=(click 495 47 wait 1)
quit=(click 270 565 wait 1)
answer_no=(click 175 602 wait 1)
answer_yes=(click 365 602 wait 2)
resume=(click 270 480 wait 1)
replay=(click 185 565 wait 8)
# A first win of stages 1 to 3 unlocks a feature: its popup's Unlock, then Great.
unlock=(click 270 633 wait 2 click 270 633 wait 2)

actions=(
  wait 10 shot s1_lesson
  "${pause[@]}" shot pause "${quit[@]}" shot confirm "${answer_no[@]}" shot confirm_no "${resume[@]}" shot resumed
  "${pause[@]}" "${quit[@]}" "${answer_yes[@]}" shot defeat "${replay[@]}" shot replayed
  "${stage1_wave1[@]}" "${stage1_wave2[@]}"
  click 270 620 wait 8 shot menu_after
  click 270 633 wait 2 shot feature click 270 633 wait 2 shot menu_stage2
  click 70 905 wait 2 shot factory click 360 408 wait 2 shot upgraded
  click 270 905 wait 2 shot tap_start click 270 806 wait 10 shot s2_lesson
  drag 100 760 271 208 wait 1.5 shot s2_lesson2 drag 270 760 271 286 wait 1.5 shot s2_start
  click 420 905 wait 5 shot s2_battle
)
[ -n "$short" ] || actions+=(
  "${stage2_wave1_end[@]}" shot s2_wave2 "${stage2_wave2[@]}" "${stage2_wave3[@]}"
  click 270 620 wait 8 "${unlock[@]}" shot menu_stage3 click 270 806 wait 10 shot s3_prepare
  "${stage3_wave1[@]}" "${stage3_wave2[@]}" "${stage3_wave3[@]}"
  click 270 620 wait 8 "${unlock[@]}" shot menu_stage4
)
.ci/window-drive --out "$out" -- "${actions[@]}"

# The checks, in the order the screens came. Colours are the theme's: a green, red or blue button face, the
# lesson's gold ring, the white ring of a tap lesson, the battlefield's grass.
rgb() { convert "$out/$1.png" +repage -format "%[fx:int(255*p{$2,$3}.r)] %[fx:int(255*p{$2,$3}.g)] %[fx:int(255*p{$2,$3}.b)]" info:; }
# Whether the pixel at (x, y) is within 24 of the colour on every channel.
is() {
  local r g b
  read -r r g b <<<"$(rgb "$1" "$2" "$3")"
  [ $(( (r - $4) * (r - $4) < 576 && (g - $5) * (g - $5) < 576 && (b - $6) * (b - $6) < 576 )) -eq 1 ]
}
# How many pixels of a region (x y w h) are near a colour.
count() {
  convert "$out/$1.png" +repage -crop "${4}x${5}+${2}+${3}" +repage -fuzz 15% -fill black +opaque "rgb($6,$7,$8)" \
    -fill white -opaque "rgb($6,$7,$8)" -format "%[fx:int(mean*w*h)]" info:
}
green() { is "$1" "$2" "$3" 92 209 87; }
red() { is "$1" "$2" "$3" 242 92 82; }
blue() { is "$1" "$2" "$3" 76 148 255; }
# The battlefield has taken the shop's place: most of the screen's lower quarter is grass.
grass() { [ "$(count "$1" 0 700 540 240 92 138 74)" -ge 50000 ]; }
# The gold ring of a drag lesson around a cell, or the white ring of a tap lesson over a control.
gold_ring() { [ "$(count "$1" $(( $2 - 50 )) $(( $3 - 50 )) 100 100 245 205 60)" -ge 1000 ]; }
white_ring() { [ "$(count "$1" $(( $2 - 60 )) $(( $3 - 55 )) 120 110 255 255 255)" -ge 1500 ]; }

checks=(
  "s1_lesson|stage 1's first lesson rings the cell by the Water source|gold_ring s1_lesson 115 364"
  "pause|the pause opens over the lesson with its sound switch, Resume and Quit|blue pause 175 395 && green pause 175 480 && red pause 175 565"
  "confirm|Quit asks whether to quit, with No and Yes|red confirm 105 602 && green confirm 295 602"
  "confirm_no|No closes the question and leaves the pause|green confirm_no 175 480 && ! red confirm_no 105 602"
  "resumed|Resume closes the pause and the lesson is back|! green resumed 175 480 && gold_ring resumed 115 364"
  "defeat|Quit and Yes end the battle on the loss screen|green defeat 120 565 && red defeat 290 565"
  "replayed|Replay starts stage 1 again at its first lesson|gold_ring replayed 115 364"
  "turn_pipe|the pipe lies by the source and the lesson asks to turn it|white_ring turn_pipe 115 364"
  "drag_weapon|the lesson rings the cell behind the pipe|gold_ring drag_weapon 193 364"
  "start|the lesson points at Play|white_ring start 420 905"
  "battle|the first wave is fought on the battlefield|grass battle"
  "rotate_offer|the second wave's lesson turns a shop offer|white_ring rotate_offer 100 760"
  "reroll|the lesson points at Reroll|white_ring reroll 120 905"
  "win|stage 1 is won: Continue|green win 160 620"
  "feature|the menu unlocks the Factory|blue feature 200 633"
  "menu_stage2|the menu is back with the Factory lesson pointing at its tab|white_ring menu_stage2 70 905"
  "factory|the Factory lesson points at the upgrade|white_ring factory 360 408"
  "upgraded|the upgrade is done and the lesson points back to the battle tab|white_ring upgraded 270 905"
  "tap_start|the lesson points at Start|white_ring tap_start 270 806"
  "s2_lesson|stage 2's first lesson rings the cell under the Fire source|gold_ring s2_lesson 271 208"
  "s2_lesson2|the second drag lesson rings the cell below it|gold_ring s2_lesson2 271 286"
  "s2_start|the lesson points at Play|white_ring s2_start 420 905"
  "s2_battle|stage 2's first wave is fought|grass s2_battle"
)
[ -n "$short" ] || checks+=(
  "s2_wave2|the first wave is won and the shop is back|green s2_wave2 350 905"
  "s2_built2|the bought weapons are on the board|! grass s2_built2 && green s2_built2 350 905"
  "s2_wave3|the second wave is won and the shop is back|green s2_wave3 350 905"
  "s2_built3|the pipe is laid and the offers rerolled|green s2_built3 350 905"
  "s2_win|stage 2 is won: Continue|green s2_win 160 620"
  "menu_stage3|the menu is back after stage 2 with its Start free|green menu_stage3 380 785"
  "s3_prepare|the menu's Start leads to stage 3's board and shop|green s3_prepare 350 905"
  "s3_built1|stage 3's first buys are on the board|green s3_built1 350 905"
  "s3_wave2|the first wave is won and the shop is back|green s3_wave2 350 905"
  "s3_built2|the second wave's buys are on the board|green s3_built2 350 905"
  "s3_wave3|the second wave is won and the shop is back|green s3_wave3 350 905"
  "s3_built3|the last buy is on the board|green s3_built3 350 905"
  "s3_win|stage 3 is won: Continue|green s3_win 160 620"
  "menu_stage4|the menu is back after stage 3 and the save holds three stages won|stage_saved_after 3"
)
# The save is read once, after the run: it holds the last stage won.
won=$(sed -n 's/.*"Stage":\([0-9]*\),.*/\1/p' "$ORVO_DATA_DIR/save/Profile.json" 2>/dev/null || true)
stage_saved_after() { [ -n "$won" ] && [ "$won" -ge "$1" ]; }

names=()
failed=""
for check in "${checks[@]}"; do
  IFS='|' read -r name what test <<<"$check"
  names+=("$name")
  if [ -z "$failed" ] && ! eval "$test"; then
    failed="$name"
    echo "the step '$name' did not come: $what (see $out/$name.png)" >&2
  fi
done
if [ -z "$keep" ]; then
  for n in "${names[@]}"; do [ -f "$out/$n.png" ] && cp "$out/$n.png" "docs/screenshots/newcomer_road_$n.png"; done
fi
if grep -h "\[Error\]\|\[Exception\]" "$out/app.log" "$ORVO_DATA_DIR/orvo.log" 2>/dev/null; then
  [ -n "$failed" ] || echo "the run logged errors (above)" >&2
  failed=${failed:-log}
fi
[ -z "$failed" ] || exit 1
echo "the newcomer's road came as expected: ${#names[@]} steps"
