# What the window benches share: a virtual display, and the game played on it. Sourced after .ci/window.sh, with work set
# to a temporary folder, program to the game's command and size to 1 for a window of 540 x 960 or 2 for 1080 x 1920.

# open_display WIDTH HEIGHT: the display keeps its pixels in a file, where looking at one costs next to nothing.
open_display() {
  width=$1 height=$2
  Xvfb -displayfd 3 -screen 0 "${width}x${height}x24" -fbdir "$work" -br -nolisten tcp -noreset 3>"$work/display" 2>/dev/null &
  xvfb=$!
  until [[ -s $work/display ]]; do sleep 0.1; done
  export DISPLAY=":$(<"$work/display")"
  unset WAYLAND_DISPLAY
  screen=$work/Xvfb_screen0
  header=$(($(stat -c %s "$screen") - width * height * 4))
}

# Since the last launch.
milliseconds() { echo $(((${EPOCHREALTIME/[.,]/} - started) / 1000)); }
median() { printf '%s\n' "$@" | sort -n | sed -n "$((($# + 1) / 2))p"; }

# await_pixel X Y COLOUR WINDOW_WIDTH WINDOW_HEIGHT: a point of a window of that size, which stands in the middle of the display.
await_pixel() {
  local x=$(((width - $4) / 2 + $1)) y=$(((height - $5) / 2 + $2))
  until [[ $(od -An -tx4 -N4 -j $((header + (y * width + x) * 4)) "$screen") == *"$3" ]]; do
    (($(milliseconds) < 60000)) || fail "The colour $3 did not show at $1,$2."
    sleep 0.004
  done
}

colour() { sed -nE "s/^$1: *[\"']#([0-9A-Fa-f]{6}).*/\L\1/p" "$root/content/Palette.yaml"; }
paper=$(colour paper) gold=$(colour gold) teal=$(colour teal)

# In hundredths of a second, of all threads.
processor_time() { awk '{ print $14 + $15 }' "/proc/$game/stat"; }
resident() { awk '/^VmRSS/ { print int($2 / 1024) }' "/proc/$game/status"; }

# Points are on the 1080 x 1920 picture, whatever the window's size.
await() { await_pixel $(($1 * size / 2)) $(($2 * size / 2)) "$3" $((540 * size)) $((960 * size)); }
point() { xdotool mousemove --window "$window" $(($1 * size / 2)) $(($2 * size / 2)); }

# Where the display's scale is 2 the game opens its window at twice the usual size.
launch() {
  started=${EPOCHREALTIME/[.,]/}
  SDL_VIDEO_X11_SCALING_FACTOR=$size "${program[@]}" --data-dir "$1" &
  game=$!
}

stop() { kill "$game" && wait "$game" && game="" && await 10 10 000000; }

report_idle() {
  sleep 5
  local before=$(processor_time)
  sleep 10
  local used=$(($(processor_time) - before))
  idle=$((used / 10)).$((used % 10))
  echo "$1: $idle % of a core, $(resident) MB resident"
}

# time_starts TITLE RUNS [FOLDER]: without a folder, each run is a new player's. The level is there when its Hint button is.
# Leaves the medians in first_picture and first_level.
time_starts() {
  local run pictures=() levels=()
  for ((run = 0; run < $2; run++)); do
    launch "${3:-$(mktemp -d -p "$work")}"
    await 10 10 "$paper" && pictures+=("$(milliseconds)")
    await 360 1675 "$gold" && levels+=("$(milliseconds)")
    stop
  done
  first_picture=$(median "${pictures[@]}") first_level=$(median "${levels[@]}")
  echo "$1"
  echo "  first picture: median $first_picture ms of ${pictures[*]}"
  echo "  first level:   median $first_level ms of ${levels[*]}"
}

# save_at_the_end FOLDER: a player who has reached the last level.
save_at_the_end() { "${tool[@]}" replay - --level 62 --data-dir "$1" </dev/null; }

# through_all_levels FOLDER [idle]: takes today's gift, goes to the first level by the list of levels, then skips through all
# the others, where skipping a solved one is free; with idle, it measures the list and the first level left alone.
# Leaves the game running, and its memory in after_all.
through_all_levels() {
  launch "$1"
  await 280 1656 "$teal"
  find_window
  sleep 1
  click 540 1655
  await 360 1675 "$gold"
  click 267 110
  [[ -z ${2-} ]] || report_idle "The list of levels, the fullest still screen"
  point 540 900
  xdotool click --repeat 60 --delay 20 4 sleep 1
  click 170 340
  [[ -z ${2-} ]] || report_idle "The first level"
  for _ in {2..62}; do click 860 1675; done
  after_all=$(resident)
  echo "After all levels: $after_all MB resident"
}
