# Sourced by the scripts that play stage 1 in a window: a newcomer's moves through both waves, as window-drive
# actions in the 540x960 layout, each followed by the screenshot name the scripts keep. The shop's slots sit at
# x 100, 270 and 440 on y 760; the grid's middle row is y 364, its first two columns x 115 and 193; Reroll and
# Play are at y 905. Every lesson waits for the player, so the waits only give a slow machine room.
# shellcheck shell=bash

# Wave 1: the pipe by the Water source, tapped to lie flat, the weapon behind it, Play; the wave is fought.
stage1_wave1=(
  drag 100 760 115 364 wait 1.5 shot turn_pipe
  click 115 364 wait 1.5 shot drag_weapon
  drag 270 760 193 364 wait 1.5 shot start
  click 420 905 wait 12 shot battle wait 36 shot rotate_offer
)
# Wave 2: a shop piece turned by a tap, a reroll, the new Water weapon merged into the placed one, Play; the
# stage is won.
stage1_wave2=(
  click 100 760 wait 1.5 shot reroll
  click 120 905 wait 1.5 shot rerolled
  drag 270 760 193 364 wait 1.5 shot merged
  click 420 905 wait 15 shot battle2 wait 38 shot win
)
