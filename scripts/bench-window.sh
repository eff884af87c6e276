#!/usr/bin/env bash
# Measures the built game in a real window on a virtual display: scripts/bench-window.sh [RUNS]. See docs/speed.md.
set -euo pipefail
source "$(dirname "$0")/common.sh"
source "$root/.ci/window.sh"

need xvfb xdotool
"$root/play" --help >/dev/null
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
  dotnet "$root/artifacts/play/Brenhold.dll" --data-dir "$1" &
  game=$!
}

stop() { kill "$game" && wait "$game" && game="" && await 10 10 000000; }

# In thousandths of a core, over ten seconds and all threads.
load() {
  local before after
  before=$(awk '{ sum += $1 } END { printf "%.0f", sum }' /proc/"$game"/task/*/schedstat)
  sleep 10
  after=$(awk '{ sum += $1 } END { printf "%.0f", sum }' /proc/"$game"/task/*/schedstat)
  echo $(((after - before) / 10000000))
}

report_idle() {
  sleep 5
  local share=$(load)
  echo "$1: $((share / 10)).$((share % 10)) % of a core, $(awk '/^VmRSS/ { print int($2 / 1024) }' /proc/"$game"/status) MB resident"
}

# time_starts TITLE X Y COLOUR [FOLDER]: without a folder, each run is a new player's.
time_starts() {
  local run pictures=() ready=()
  for ((run = 0; run < runs; run++)); do
    launch "${5:-$work/new-$run}"
    await 10 10 "$paper" && pictures+=("$(milliseconds)")
    await "$2" "$3" "$4" && ready+=("$(milliseconds)")
    stop
  done
  echo "$1"
  echo "  first picture: median $(median "${pictures[@]}") ms of ${pictures[*]}"
  echo "  takes input:   median $(median "${ready[@]}") ms of ${ready[*]}"
}

runs=${1:-9}
time_starts "A new player, until the daily gift that lies over the first level" 280 1656 "$teal"

launch "$work/data"
await 280 1656 "$teal"
find_window
report_idle "The daily gift"
click 540 1655
await 360 1675 "$gold"
report_idle "The first level, whose cloud moves"
click 115 110
report_idle "The settings, a still screen"
stop

time_starts "The same player again, until the first level" 360 1675 "$gold" "$work/data"
