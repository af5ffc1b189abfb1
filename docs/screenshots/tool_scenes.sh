#!/usr/bin/env bash
# Plays the showcase and the energy demo in a real window and saves their screenshots here: the showcase's
# prepare phase, its camera close on the grid a moment after P, and the wave it starts; three demo chips
# dropped with 1, 3 and 4, and the grid grown by two columns with C.
# Run from the project's root. Coordinates are in the 540x960 layout.
set -eu
out=$(mktemp -d)
.ci/window-drive --scene tool_cpi --out "$out" -- wait 3 shot prepare key p wait 0.5 shot zoom wait 3.5 shot battle
for n in prepare zoom battle; do cp "$out/$n.png" "docs/screenshots/tool_cpi_$n.png"; done
.ci/window-drive --scene tool_demo --out "$out" -- wait 3 key 1 wait 0.5 key 3 wait 0.5 key 4 wait 0.8 shot chips key c wait 1 shot grown
for n in chips grown; do cp "$out/$n.png" "docs/screenshots/tool_demo_$n.png"; done
