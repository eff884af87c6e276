#!/usr/bin/env bash
# Kills the real game while it saves, again and again on one save: scripts/kill-test.sh [ROUNDS]. See docs/save.md.
set -euo pipefail
source "$(dirname "$0")/common.sh"

rounds=${1:-100}
need_basics xvfb xdotool
"$root/play" --help >/dev/null
program "$root/artifacts/play" Brenhold

work=$(mktemp -d)
data=$work/data
trap 'kill -9 ${game:-} 2>/dev/null || true; kill ${xvfb:-} 2>/dev/null || true; rm -rf "$work"' EXIT

# await WHAT COMMAND...
await() {
  local what=$1 deadline=$((SECONDS + 60))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || fail "round ${round:-0}: waited in vain for $what. $(cat "$work/log" 2>/dev/null)"
  done
}

display_is_up() { sleep 0.1 && [[ -s $work/display ]]; }
window_is_up() { sleep 0.1 && window=$(xdotool search --onlyvisible --name '^Brenhold$' 2>/dev/null); }

# In the units of the 1080 x 1920 picture.
click() { xdotool mousemove --window "$window" $(($1 / 2)) $(($2 / 2)) click 1; }

# The analytics file tells when a button has been heard.
heard() { sleep 0.3 && grep -qs "$1" "$data/analytics.jsonl"; }

# Tries Retry, and Esc when something is in its way.
level_answers() {
  rm -f "$data/analytics.jsonl"
  click 80 1675
  heard button_retry || { xdotool key Escape && sleep 0.3 && false; }
}

# These two use no other program, because a write is over in a few milliseconds.
write_has_begun() { [[ -e $data/Player.json.tmp && $data/Player.json.tmp -nt $work/mark || -e $data/State.json.tmp &&
  $data/State.json.tmp -nt $work/mark || $data/Player.json -nt $work/mark ]]; }
pause_microseconds() {
  local end=$((${EPOCHREALTIME/[.,]/} + $1))
  while ((${EPOCHREALTIME/[.,]/} < end)); do :; done
}

write_has_ended() { sleep 0.1 && [[ $data/Player.json -nt $work/mark && $data/Metadata.json -nt $work/mark ]]; }

# Reads a copy, so that it is the real game that has to cope with what the kill left.
read_save() {
  rm -rf "$work/copy" && cp -r "$data" "$work/copy"
  local line
  line=$("${tool[@]}" progress --data-dir "$work/copy") || fail "round ${round:-0}: the save does not load cleanly. $line"
  read -r _ gold _ solved <<<"$line"
}

# A player with gold for every round.
{
  printf '%s\n' 'wait 5' 'key Esc' 'wait 1' 'click Menu/Shop' 'wait 1'
  for _ in 1 2 3; do printf '%s\n' 'click GoldLarge' 'wait 1' 'click ConfirmPurchase' 'wait 1'; done
} | "$root/tool" replay - --data-dir "$data"
tool=(dotnet "$root/artifacts/bin/Tool/release/Brenhold.Tool.dll")
read_save

Xvfb -displayfd 3 -screen 0 1280x1200x24 -nolisten tcp -noreset 3>"$work/display" 2>/dev/null &
xvfb=$!
await "a display" display_is_up
export DISPLAY=":$(<"$work/display")" SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=dummy

kept=0 lost=0 cut=0
for ((round = 1; round <= rounds; round++)); do
  # With a lock that stayed stuck there would be no window.
  "${program[@]}" --data-dir "$data" >"$work/log" 2>&1 &
  game=$!
  await "the window" window_is_up
  xdotool windowfocus "$window"
  await "the level" level_answers
  # The calendar opens a moment after the level.
  sleep 1
  await "the level" level_answers

  # A hint is the change before the last, which must never be lost.
  touch "$work/mark"
  click 500 1675
  await "the hint to be saved" write_has_ended
  await "the level" level_answers
  gold_before=$((gold - 1)) solved_before=$solved

  # A skip changes two documents, a purchase one.
  if ((round % 2 && solved < 60)); then
    gold_after=$((gold_before - 2)) solved_after=$((solved + 1)) last_click=(860 1675)
  else
    gold_after=$((gold_before + 10)) solved_after=$solved last_click=(734 1260)
    click 875 110
    await "the shop" heard button_shop
    sleep 0.5
    click 540 718
    sleep 1
  fi
  touch "$work/mark"
  click "${last_click[@]}" &
  await "the write" write_has_begun
  # From no time at all to 16 ms, the short pauses being the likelier.
  pause_microseconds $((RANDOM % (250 << RANDOM % 7)))
  kill -9 "$game"
  wait "$game" 2>/dev/null || true
  game=

  [[ ! -s $work/log ]] || fail "round $round: the game complained. $(<"$work/log")"
  [[ -z $(find "$data" -name '*.tmp' -newer "$work/mark") ]] || cut=$((cut + 1))
  read_save
  [[ ! -e $data/UnusableSave1 ]] || fail "round $round: the save was replaced by a new game"
  case "$gold $solved" in
    "$gold_after $solved_after") kept=$((kept + 1)) outcome=kept ;;
    "$gold_before $solved_before") lost=$((lost + 1)) outcome=lost ;;
    "$gold_after $solved_before" | "$gold_before $solved_after")
      fail "round $round: the last change was half kept: $gold gold and $solved solved, after $gold_before and $solved_before" ;;
    *) fail "round $round: $gold gold and $solved solved, after $gold_before and $solved_before" ;;
  esac
  echo "round $round: $gold gold, $solved solved, last change $outcome"
done
echo "$rounds kills, $cut of them in the middle of a file; no earlier change was lost"
echo "the last change was kept $kept times and lost $lost times; it was never half kept"
