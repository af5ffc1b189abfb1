#!/usr/bin/env bash
# Opens each boss wave, and each wave that brings in one of the big enemies, in a real window straight from the
# command line (--scene scene_gameplay --stage S --wave W), presses Play with the board as the stage leaves it
# and saves the field here once the boss or the big enemy is fighting: a strip of four frames a second apart.
# Run from the project's root; it builds the desktop app (Release) first. Coordinates are in the 540x960 layout.
# With names (turtle_stage5 ...) it shoots only those.
set -eu
# name stage wave seconds-after-Play
waves=(
  "turtle_stage3 3 3 17"
  "turtle_stage5 5 3 22"
  "turtle_stage10 10 4 22"
  "snake_stage15 15 5 16"
  "titan_stage6 6 3 17"
  "bird_stage6 6 2 13"
  "bomb_stage5 5 2 15"
  "winterwolf_stage7 7 4 21"
  "barrack_stage8 8 3 12"
  "shaman_stage9 9 3 19"
  "golem_stage10 10 2 19"
)
for t in xvfb-run xdotool import convert; do command -v $t >/dev/null || { apt-get install -y -qq xvfb xauth xdotool imagemagick >/dev/null 2>&1; break; }; done
dotnet build -c Release -nologo -v q src/Orvo.Desktop >/dev/null

# One run in its own X display: start the battle on the wave, wait for its window, press Play, take the strip.
shoot() {
  local name=$1 stage=$2 wave=$3 after=$4 out
  out=$(mktemp -d)
  ORVO_DATA_DIR="$out/data" OUT="$out" STAGE="$stage" WAVE="$wave" AFTER="$after" \
    xvfb-run -a -s '-screen 0 1280x1024x24' bash -c '
      dotnet run --no-build -c Release --project src/Orvo.Desktop -- --scene scene_gameplay --stage "$STAGE" --wave "$WAVE" --frames 100000 >"$OUT/app.log" 2>&1 &
      app=$!
      w=""
      for i in $(seq 1 120); do w=$(xdotool search --name Orvo 2>/dev/null | head -1); [ -n "$w" ] && break; sleep 0.25; done
      [ -n "$w" ] || { echo "no window for stage $STAGE" >&2; kill $app; exit 1; }
      sleep 3
      eval "$(xdotool getwindowgeometry --shell "$w")"
      xdotool mousemove --window "$w" $((420 * WIDTH / 540)) $((905 * HEIGHT / 960)) mousedown 1; sleep 0.1; xdotool mouseup 1
      sleep "$AFTER"
      for i in 1 2 3 4; do import -window root -crop "${WIDTH}x${HEIGHT}+${X}+${Y}" "$OUT/f$i.png"; sleep 1; done
      kill $app; wait $app 2>/dev/null || true'
  (cd "$out" && convert f1.png f2.png f3.png f4.png +append -resize 50% strip.png)
  cp "$out/strip.png" "docs/screenshots/bosses_$name.png"
  grep -h "\[Error\]" "$out/app.log" || true
  rm -rf "$out"
}

for entry in "${waves[@]}"; do
  name=${entry%% *}
  if [ $# -gt 0 ] && [[ " $* " != *" $name "* ]]; then continue; fi
  # shellcheck disable=SC2086
  shoot $entry
done
