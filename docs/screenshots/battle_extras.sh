#!/bin/sh
# The battle extras fixture in a window: the perk choice, a held perk's info, then the field with the castle,
# the castle technologies and the power-ups at work.
cd "$(dirname "$0")/../.." || exit 1
.ci/window-drive --scene scene_battle_extras --out docs/screenshots/battle_extras -- \
    wait 4 shot perk_choice click 85 680 wait 0.8 shot perk_info click 270 595 wait 0.8 click 270 262 wait 6 shot field
