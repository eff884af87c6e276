#!/usr/bin/env bash
# Measures the built game in a real window on a virtual display: scripts/bench-window.sh [RUNS]. See docs/speed.md.
set -euo pipefail
source "$(dirname "$0")/common.sh"
source "$root/.ci/window.sh"

need xvfb xdotool
"$root/play" --help >/dev/null
program "$root/artifacts/play" Brenhold
work=$(mktemp -d)
xvfb="" game=""
trap 'kill $game $xvfb 2>/dev/null; wait; rm -rf "$work"' EXIT

# The display keeps its pixels in a file, where looking at one costs next to nothing.
width=1280 height=1200
Xvfb -displayfd 3 -screen 0 "${width}x${height}x24" -fbdir "$work" -nolisten tcp -noreset 3>"$work/display" 2>/dev/null &
xvfb=$!
until [[ -s $work/display ]]; do sleep 0.1; done
export DISPLAY=":$(<"$work/display")"
unset WAYLAND_DISPLAY
screen=$work/Xvfb_screen0
header=$(($(stat -c %s "$screen") - width * height * 4))

milliseconds() { echo $(((${EPOCHREALTIME/[.,]/} - started) / 1000)); }
median() { printf '%s\n' "$@" | sort -n | sed -n "$((($# + 1) / 2))p"; }

# await X Y COLOUR: a point of the 1080 x 1920 picture, which stands at half size in the middle of the display.
await() {
  local x=$(((width - 540 + $1) / 2)) y=$(((height - 960 + $2) / 2))
  until [[ $(od -An -tx4 -N4 -j $((header + (y * width + x) * 4)) "$screen") == *"$3" ]]; do
    (($(milliseconds) < 60000)) || fail "The colour $3 did not show at $1,$2."
    sleep 0.004
  done
}

colour() { sed -nE "s/^$1: *[\"']#([0-9A-Fa-f]{6}).*/\L\1/p" "$root/content/Palette.yaml"; }
paper=$(colour paper) gold=$(colour gold) teal=$(colour teal)

launch() {
  started=${EPOCHREALTIME/[.,]/}
  "${program[@]}" --data-dir "$1" &
  game=$!
}

stop() { kill "$game" && wait "$game" && game="" && await 10 10 000000; }

# In hundredths of a second, of all threads.
processor_time() { awk '{ print $14 + $15 }' "/proc/$game/stat"; }
resident() { awk '/^VmRSS/ { print int($2 / 1024) }' "/proc/$game/status"; }

report_idle() {
  sleep 5
  local before=$(processor_time)
  sleep 10
  local used=$(($(processor_time) - before))
  echo "$1: $((used / 10)).$((used % 10)) % of a core, $(resident) MB resident"
}

# time_starts TITLE [FOLDER]: without a folder, each run is a new player's. The level is there when its Hint button is.
time_starts() {
  local run pictures=() levels=()
  for ((run = 0; run < runs; run++)); do
    launch "${2:-$work/new-$run}"
    await 10 10 "$paper" && pictures+=("$(milliseconds)")
    await 360 1675 "$gold" && levels+=("$(milliseconds)")
    stop
  done
  echo "$1"
  echo "  first picture: median $(median "${pictures[@]}") ms of ${pictures[*]}"
  echo "  first level:   median $(median "${levels[@]}") ms of ${levels[*]}"
}

runs=${1:-9}
time_starts "A new player"

# A player who has reached the last level, and has taken today's gift.
"$root/tool" replay - --level 62 --data-dir "$work/data" </dev/null
launch "$work/data"
await 280 1656 "$teal"
find_window
sleep 1
click 540 1655
await 360 1675 "$gold"
click 267 110
report_idle "The list of levels, the fullest still screen"

# To the top of the list, and from the first level through all the others: skipping a solved one is free.
point 540 900
xdotool click --repeat 60 --delay 20 4 sleep 1
click 170 340
report_idle "The first level"
for _ in {2..62}; do click 860 1675; done
echo "After all levels: $(resident) MB resident"
stop

time_starts "The same player again" "$work/data"
