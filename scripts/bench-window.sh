#!/usr/bin/env bash
# Measures the built game in a real window on a virtual display: scripts/bench-window.sh [RUNS]. See docs/speed.md.
set -euo pipefail
source "$(dirname "$0")/common.sh"
source "$root/.ci/window.sh"
work=$(mktemp -d)
size=1
source "$root/scripts/display.sh"

need xvfb xdotool
"$root/play" --help >/dev/null
program "$root/artifacts/play" Brenhold
tool=("$root/tool")
xvfb="" game=""
trap 'kill $game $xvfb 2>/dev/null; wait; rm -rf "$work"' EXIT
open_display 1280 1200

runs=${1:-9}
time_starts "A new player" "$runs"
save_at_the_end "$work/data"
through_all_levels "$work/data" idle
stop
time_starts "The same player again" "$runs" "$work/data"
