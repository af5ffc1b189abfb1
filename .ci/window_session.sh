#!/usr/bin/env bash
# Plays the desktop app in a real window, as a person would, and checks that the window shows the effect:
#   window click: a press of about 100 ms on the gallery's "Add" button changes its "Clicks: N" label;
#   window key tap: a tap of U shorter than one frame hides the UI panel;
#   window shop drag: in the puzzle scene, a pipe dragged from the shop onto a cell lands there and is paid for.
# Run on a (virtual) display: .ci/window_session.sh APP.dll OUT_DIR. Appends "ok NAME" or "failed NAME: why"
# lines to OUT_DIR/checks. Waits poll the screen with deadlines, so a slow machine is waited for, not failed.
set -u
app_dll=$1
out=$2
mkdir -p "$out"
checks="$out/checks"

result() { echo "$1" >>"$checks"; echo "$1"; }

app=""
trap 'kill $app 2>/dev/null; wait $app 2>/dev/null' EXIT
# Starts the app in scene $1 (log $2) and waits for its window; $window stays empty when none appears.
start_app() {
  dotnet "$app_dll" --scene "$1" >"$out/$2" 2>&1 &
  app=$!
  window=""
  for _ in $(seq 1 240); do
    window=$(xdotool search --name '^Orvo$' 2>/dev/null | head -1)
    [ -n "$window" ] && break
    kill -0 $app 2>/dev/null || break
    sleep 0.25
  done
}
stop_app() { kill $app 2>/dev/null; wait $app 2>/dev/null; app=""; }

start_app gallery_ui app.log
if [ -z "$window" ]; then
  result "failed window click: no window appeared (see $out/app.log)"
  result "failed window key tap: no window appeared"
  result "failed window shop drag: no window appeared"
  exit 0
fi
# Where the window is and how big, read again before every use: the window may appear at one place and be
# moved (centred on the screen) a moment later, later still on a loaded machine.
geometry() { eval "$(xdotool getwindowgeometry --shell "$window")"; }
geometry
# The app lays out for 540 x 960; the window may be another size.
sx() { echo $(( $1 * WIDTH / 540 )); }
sy() { echo $(( $1 * HEIGHT / 960 )); }

# Captures a region given in layout pixels (x y width height) of what the window shows.
grab() {
  geometry
  import -window root -crop "$(sx "$3")x$(sy "$4")+$(( X + $(sx "$1") ))+$(( Y + $(sy "$2") ))" "$out/$5.png" 2>/dev/null
}
differs() { [ "$(compare -metric AE -fuzz 8% "$out/$1.png" "$out/$2.png" null: 2>&1 | cut -d' ' -f1)" -gt 40 ] 2>/dev/null; }
# Waits (up to $2 seconds) until region $1 (x y w h, layout pixels) differs from the picture $3.
wait_change() {
  local deadline=$(( SECONDS + $2 ))
  while [ $SECONDS -lt $deadline ]; do
    grab $1 now && differs "$3" now && return 0
    sleep 0.2
  done
  return 1
}
# Waits until region $1 holds still and shows something (more than a few colours): the scene is drawn.
wait_steady() {
  local deadline=$(( SECONDS + $2 ))
  grab $1 "$3"
  while [ $SECONDS -lt $deadline ]; do
    sleep 0.3
    grab $1 again
    if ! differs "$3" again && [ "$(identify -format %k "$out/again.png" 2>/dev/null)" -gt 8 ] 2>/dev/null; then
      return 0
    fi
    cp "$out/again.png" "$out/$3.png"
  done
  return 1
}

# Where src/Orvo.Game/tools/Gallery/GalleryUiPanel.cs lays out its panel: move these with it.
label="330 142 190 32"   # "Clicks: N"
add="376 194"            # the "Add" button's centre
title="340 16 170 40"    # the panel's title "UI toolkit"
xdotool windowfocus --sync "$window" 2>/dev/null || true

if wait_steady "$label" 60 label-before; then
  read -r add_x add_y <<<"$add"
  geometry
  xdotool mousemove --window "$window" "$(sx "$add_x")" "$(sy "$add_y")" mousedown 1 sleep 0.1 mouseup 1
  if wait_change "$label" 20 label-before; then
    result "ok window click"
  else
    result "failed window click: the label did not change (see $out/label-before.png, $out/now.png)"
  fi
else
  result "failed window click: the gallery never settled (see $out/app.log)"
fi

if wait_steady "$title" 30 title-before; then
  # xdotool's default key delay holds the key about 6 ms: shorter than one frame.
  xdotool key --delay 12 u
  if wait_change "$title" 20 title-before; then
    result "ok window key tap"
  else
    result "failed window key tap: the panel did not close (see $out/title-before.png, $out/now.png)"
  fi
else
  result "failed window key tap: the panel never settled"
fi

# Where src/Orvo.Game/tools/PuzzleGrid lays out the puzzle scene: move these with it.
stop_app
start_app puzzle_grid puzzle.log
gold="200 20 150 55"     # the HUD's gold
cell="163 334 60 60"     # the grid cell (row 2, column 1)
slot="40 690 120 120"    # the first shop slot, which slides in
offer="100 752"          # its centre
target="193 364"         # that cell's centre
if [ -z "$window" ]; then
  result "failed window shop drag: no window appeared (see $out/puzzle.log)"
elif wait_steady "$slot" 60 slot-before && grab $gold gold-before && grab $cell cell-before; then
  read -r from_x from_y <<<"$offer"
  read -r to_x to_y <<<"$target"
  geometry
  # The backend reads the mouse button's state once a frame, so every step of the drag is held for longer than
  # the slowest frame of a loaded machine: a press and release between two frames would never be seen.
  xdotool mousemove --window "$window" "$(sx "$from_x")" "$(sy "$from_y")"
  sleep 0.3
  xdotool mousedown 1
  sleep 0.4
  for k in 1 2 3 4 5 6 7 8; do
    xdotool mousemove --window "$window" "$(sx $(( from_x + (to_x - from_x) * k / 8 )))" "$(sy $(( from_y + (to_y - from_y) * k / 8 )))"
    sleep 0.15
  done
  sleep 0.5
  xdotool mouseup 1
  if wait_change "$cell" 20 cell-before && wait_change "$gold" 20 gold-before; then
    result "ok window shop drag"
  else
    grab "0 0 540 960" drag-after
    result "failed window shop drag: the cell or the gold did not change (see $out/cell-before.png, $out/gold-before.png, $out/drag-after.png)"
  fi
else
  result "failed window shop drag: the puzzle scene never settled (see $out/puzzle.log)"
fi
