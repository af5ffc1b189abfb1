# Sourced by newcomer_road.sh: the moves of stages 2 and 3 after their lessons, as window-drive actions in the
# 540x960 layout. They are the headless career's moves (tests/Orvo.Game.Tests/Career) on the shops' seed both
# start with (Career.ShopSeed, ORVO_SHOP_SEED): each battle's offers come from a stream of its own, so the same
# taps meet the same offers here. A tap on a shop slot turns its offer a quarter; a drag from it buys it onto a
# cell. Slots sit at x 100, 270 and 440 on y 753; Reroll at 120 909, Play at 420 909. After Play the script
# waits until the wave is over (the shop's green Play, or the win's green Continue, is back) and the shop has
# come to rest. To make the moves again after the shop or the waves change, run the career test with
# ORVO_CAREER_MOVES naming a file and copy its stage 2 and 3 lines.
# shellcheck shell=bash

turn1=(click 100 753 wait 0.4)
turn2=(click 270 753 wait 0.4)
# Play, then the next prepare phase with its shop at rest; or, after the last wave, the win.
next_wave=(click 420 909 wait 5 until 350 905 92 209 87 150 wait 2.5)
won=(click 420 909 wait 5 until 160 620 92 209 87 150 wait 1.5)

# Stage 2, wave 1 is the lessons'; it is over when the shop is back.
stage2_wave1_end=(wait 5 until 350 905 92 209 87 150 wait 2.5)
# Wave 2: the middle offer turned three times and laid by the Water source, the right one merged into it.
stage2_wave2=(
  "${turn2[@]}" "${turn2[@]}" "${turn2[@]}"
  drag 270 753 116 350 wait 1.5 drag 440 753 116 350 wait 1.5 shot s2_built2
  "${next_wave[@]}" shot s2_wave3
)
# Wave 3: the middle offer under the Fire weapon, a reroll, Play; the stage is won.
stage2_wave3=(
  drag 270 753 270 273 wait 1.5 click 120 909 wait 1.5 shot s2_built3
  "${won[@]}" shot s2_win
)
# Stage 3, wave 1: the middle offer turned three times into the board's middle, the right one by the Water
# source, a reroll, the left offer turned twice under the top source.
stage3_wave1=(
  "${turn2[@]}" "${turn2[@]}" "${turn2[@]}"
  drag 270 753 270 504 wait 1.5 drag 440 753 116 350 wait 1.5 click 120 909 wait 1.5
  "${turn1[@]}" "${turn1[@]}" drag 100 753 270 196 wait 1.5 shot s3_built1
  "${next_wave[@]}" shot s3_wave2
)
# Wave 2: the middle offer turned once beside the top pipe, a reroll, the left one turned twice below the top
# pipe.
stage3_wave2=(
  "${turn2[@]}" drag 270 753 193 273 wait 1.5 click 120 909 wait 1.5
  "${turn1[@]}" "${turn1[@]}" drag 100 753 270 273 wait 1.5 shot s3_built2
  "${next_wave[@]}" shot s3_wave3
)
# Wave 3: the middle offer by the Water source; the stage is won.
stage3_wave3=(
  drag 270 753 116 350 wait 1.5 shot s3_built3
  "${won[@]}" shot s3_win
)
