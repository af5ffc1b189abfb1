#!/usr/bin/env bash
# The scene loader over the main menu as a newcomer's first battle loads, saved here: its version label sits
# under the bar, clear of the tab bar's labels that show through while the overlay fades in.
# Run from the project's root.
set -eu
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
export ORVO_DATA_DIR="$out/data"
.ci/window-drive --out "$out" -- shot open0 wait 0.03 shot open1 wait 0.03 shot open2
cp "$out/open2.png" docs/screenshots/scene_loader_version.png
