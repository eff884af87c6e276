#!/usr/bin/env bash
# Measures the game beside the floor, a bare window that draws 30 sprites, taking turns in one run on one display:
#   scripts/bench-floor.sh FOLDER [RUNS] [CHECKOUT]
# FOLDER holds copies of floor/ and look/. A CHECKOUT of another version of the game has its frames measured too, with this
# bench: its tools/ are overwritten with ours. Prints medians and ratios. See docs/speed.md.
set -euo pipefail
source "$(dirname "$0")/common.sh"
source "$root/.ci/window.sh"
(($# >= 1)) || fail "usage: scripts/bench-floor.sh FOLDER [RUNS] [CHECKOUT]"
floor=$(cd "$1/floor" && pwd)
runs=${2:-3}
other=${3:+$(cd "$3" && pwd)}
work=$(mktemp -d)
size=1
source "$root/scripts/display.sh"

need xvfb xdotool
xvfb="" game=""
trap 'kill $game $xvfb 2>/dev/null; wait; rm -rf "$work"' EXIT

echo "Building..." >&2
dotnet build "$floor" -c Release -v quiet >"$work/floor.log" || fail "$(<"$work/floor.log")"
"$root/play" --help >/dev/null
(when_changed bench "the tool for measuring" publish tools bench)
program "$root/artifacts/play" Brenhold
program "$root/artifacts/bench" Brenhold.Tool && bench=("${program[@]}")
program "$root/artifacts/play" Brenhold
tool=("$root/tool")
if [[ -n $other ]]; then
  (cd "$root" && cp --parents tools/Tool.csproj tools/Bench/*.cs tools/Headless/Session.Window.cs tools/Verbs/BenchVerb.cs "$other")
  # An engine from before frames were drawn in bands draws on a canvas, in one band.
  if ! grep -q 'Render(SKSurface' "$other/src/Engine/Drawing/SceneRenderer.cs"; then
    sed -i -e 's/renderer\.Render(surface, /renderer.Render(surface.Canvas, /' -e 's/CreateRenderer(SceneRenderer\.WindowBands)/CreateRenderer()/' \
      "$other/tools/Bench/ShownCrowd.cs"
    sed -i 's/CreateDisplay(scale, SceneRenderer\.WindowBands)/CreateDisplay(scale)/' "$other/tools/Verbs/BenchVerb.cs"
  fi
  (source "$other/scripts/common.sh" && when_changed bench publish tools bench)
  program "$other/artifacts/bench" Brenhold.Tool && other_bench=("${program[@]}")
  program "$root/artifacts/play" Brenhold
fi

# Twice the height that the game needs at 1080 x 1920, which leaves it room for its window.
open_display 1280 2200
save_at_the_end "$work/save"

# The floor prints "median 3.79 ms, p99 7.20 ms, first frame 426 ms, 71 MB" after 400 frames.
floor_turn() {
  started=${EPOCHREALTIME/[.,]/}
  (cd "$floor" && SDL_FRAMEBUFFER_ACCELERATION=0 exec bin/Release/net10.0/Floor "$size") >"$work/floor.out" &
  game=$!
  await 10 10 f5f5dc
  local picture=$(milliseconds)
  wait "$game" && game=""
  await 10 10 000000
  floor_frames[size]+=" $(awk '{ print $2 }' "$work/floor.out")" floor_pictures[size]+=" $picture"
  floor_memory[size]+=" $(awk '{ print $11 }' "$work/floor.out")"
}

# A median such as "median  1.77, 99th..." from the bench.
shown_crowd() { "$@" bench --window "$size" | awk '{ print $6 }' | tr -d ,; }

# The frame varies most with the machine, so each turn measures it three times, by turns with the other version.
game_turn() {
  for _ in 1 2 3; do
    game_frames[size]+=" $(shown_crowd "${bench[@]}")"
    [[ -z $other ]] || other_frames[size]+=" $(shown_crowd "${other_bench[@]}")"
  done
  rm -rf "$work/data" && cp -r "$work/save" "$work/data"
  through_all_levels "$work/data" >/dev/null
  game_memory[size]+=" $after_all"
  stop
  time_starts "" 1 "$work/data" >/dev/null
  game_pictures[size]+=" $first_picture"
}

declare -a floor_frames floor_memory floor_pictures game_frames game_memory game_pictures other_frames
for ((run = 1; run <= runs; run++)); do
  echo "Run $run of $runs" >&2
  for size in 1 2; do
    floor_turn
    game_turn
  done
done

# row TITLE GAME FLOOR: medians of both sizes and the ratios of game to floor.
row() {
  local -n mine=$2 theirs=$3
  printf '%-36s' "$1"
  for size in 1 2; do
    local a=$(median ${mine[size]}) b=$(median ${theirs[size]})
    printf '%9s %9s %6s' "$a" "$b" "$(awk -v a="$a" -v b="$b" 'BEGIN { printf "%.2f", a / b }')"
  done
  echo
}

echo "Medians of $runs, game beside floor (of $((3 * runs)) for the frames)"
printf '%-36s%25s%25s\n' "" "540x960" "1080x1920"
printf '%-36s' "" && printf '%9s %9s %6s' game floor ratio game floor ratio && echo
row "30 moving, shown: ms a frame" game_frames floor_frames
row "resident after 62 levels: MB" game_memory floor_memory
row "first picture after launch: ms" game_pictures floor_pictures
if [[ -n $other ]]; then
  printf '%-36s' "" && printf '%9s %9s %6s' game other ratio game other ratio && echo
  row "30 moving, shown: ms a frame" game_frames other_frames
fi

echo
echo "The game alone, at 540x960, medians of $runs"
size=1
time_starts "A new player" "$runs"
rm -rf "$work/data" && cp -r "$work/save" "$work/data"
through_all_levels "$work/data" idle
stop
time_starts "The same player again" "$runs" "$work/data"
echo && "${bench[@]}" bench
