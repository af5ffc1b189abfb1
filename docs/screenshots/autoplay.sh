#!/usr/bin/env bash
# Plays the puzzle scene's auto-play in a real window and saves its screenshots here: the panel's settings
# drawer with the delay dragged up, two straight pipes bought by hand, the bot (switched on by the panel's AUTO
# button) merging them, and the battle it starts once it has nothing left to do.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
.ci/window-drive --scene puzzle_grid --out "$out" -- \
  wait 1.5 click 500 109 wait 0.3 drag 338 194 398 194 wait 0.5 shot panel_settings wait 0.5 click 500 109 wait 0.5 \
  drag 100 752 193 364 wait 1 drag 440 752 348 441 wait 1 shot bought \
  click 391 109 wait 1.3 shot merged wait 6 shot started
cp "$out/panel_settings.png" docs/screenshots/autoplay_panel_settings.png
cp "$out/bought.png" docs/screenshots/autoplay_bought.png
cp "$out/merged.png" docs/screenshots/autoplay_merged.png
cp "$out/started.png" docs/screenshots/autoplay_battle_started.png
