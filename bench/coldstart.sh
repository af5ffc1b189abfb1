#!/usr/bin/env bash
# Cold start: the published game opening its window and drawing one frame (--frames 1) against a plain program
# on the same library doing the same (bench/Orvo.PlainWindow), both published the same way, as the game ships:
# native code in one file. Alternated in one run under one virtual display, kept running between starts as a
# desktop is: a virtual display resets itself when its last client leaves, and the next start, whichever it is,
# would wait out the reset.
# Prints the median wall time of each and the ratio.
#   bench/coldstart.sh [RUNS]   (from the project's root; default 15 runs each)
set -eu
runs=${1:-15}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
rid=linux-x64
dotnet publish src/Orvo.Desktop -c Release -r $rid -o "$out/game" -nologo -v q >/dev/null
dotnet publish bench/Orvo.PlainWindow -c Release -r $rid -o "$out/plain" -nologo -v q >/dev/null
OUT="$out" exec xvfb-run -a -s '-screen 0 1280x1024x24 -noreset' bash -c '
    set -eu
    ms() { local t0 t1; t0=$(date +%s%N); "$@" >/dev/null 2>&1; t1=$(date +%s%N); echo $(( (t1 - t0) / 1000000 )); }
    export ORVO_DATA_DIR="$OUT/data"
    "$OUT/game/Orvo.Desktop" --frames 1 >/dev/null 2>&1   # first start fills the page caches
    g=(); p=()
    for i in $(seq 1 '"$runs"'); do
      g+=("$(ms "$OUT/game/Orvo.Desktop" --frames 1)")
      p+=("$(ms "$OUT/plain/Orvo.PlainWindow")")
    done
    med() { printf "%s\n" "$@" | sort -n | awk "{a[NR]=\$1} END {print a[int((NR+1)/2)]}"; }
    gm=$(med "${g[@]}"); pm=$(med "${p[@]}")
    echo "game --frames 1: median ${gm} ms (${g[*]})"
    echo "plain window:    median ${pm} ms (${p[*]})"
    awk -v a="$gm" -v b="$pm" "BEGIN { printf \"ratio: %.2f\n\", a / b }"
  '
