#!/usr/bin/env bash
# Plays the real game on a small disk that fills up and empties again: scripts/full-disk.sh [PICTURES]. See docs/save.md.
# It mounts that disk, so it needs root; the pictures of the notice and of its end go to PICTURES.
set -uo pipefail
source "$(dirname "$0")/common.sh"
cd "$root"
source .ci/window.sh

((EUID == 0)) || fail "A small disk must be mounted for this, which needs root."
need_basics xvfb xdotool imagemagick
./play --help >/dev/null || fail "The game does not build."

work=$(mktemp -d)
pictures=${1:-$work}
mkdir -p "$work/data" "$pictures"
mount -t tmpfs -o size=32m brenhold-full-disk "$work/data" || fail "The small disk cannot be mounted."
xvfb="" game=""
trap 'kill -KILL $game 2>/dev/null; kill $xvfb 2>/dev/null; wait 2>/dev/null; umount "$work/data"; rm -rf "$work"' EXIT

passed=0 failed=0
check() {
  if "${@:2}"; then
    passed=$((passed + 1))
    echo "ok: $1"
  else
    failed=$((failed + 1))
    echo "FAILED: $1"
    return 1
  fi
}

eventually() {
  local deadline=$((SECONDS + ${patience:-60}))
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.2
  done
}

reported() { grep -qs "\"$1\"" "$work/data/analytics.jsonl"; }
until_reported() { eventually reported_after "$@" || { echo "no $1"; return 1; }; }
reported_after() { reported "$1" || { "${@:2}" && patience=3 eventually reported "$1"; }; }

# The notice lies in the lowest strip of the window, where the ad banner is otherwise.
shows_the_notice() { [[ $(picture '%[hex:p{20,950}]') =~ ^(2B2A4C|2B2B2A2A4C4C)$ ]]; }
shows_no_notice() { ! shows_the_notice; }
shot() { timeout 5 import -silent -window "$window" "$pictures/$1.png"; }
analytics_size() { stat -c %s "$work/data/analytics.jsonl"; }

fill_the_disk() { cat /dev/zero >"$work/data/filler" 2>/dev/null; [[ $(df --output=avail "$work/data" | tail -1) -lt 64 ]]; }
buy_a_hint() { click 498 1675 && sleep 1 && click 312 1400; }

# The same steps without a window give the progress that must be kept.
expected_progress() {
  printf 'wait 2.5\nclick Claim\nwait 3\nclick Hint\nwait 0.5\nclick Continue\nwait 1\n' |
    ./tool replay - --data-dir "$work/expected" >/dev/null && ./tool progress --data-dir "$work/expected"
}
keeps_the_hint() {
  local expected kept
  expected=$(expected_progress) && kept=$(./tool progress --data-dir "$work/data") && [[ $kept == "$expected" ]] ||
    { echo "kept '$kept', expected '$expected'"; return 1; }
}

if check "a display starts" start_display && check "the window opens" start_game &&
  check "the daily gift is claimed" eval 'eventually offers_the_daily_gift && until_reported SignDay click 540 1655' &&
  check "no notice while the save is written" eval 'sleep 2 && shows_no_notice' &&
  check "the disk fills up" fill_the_disk; then
  before=$(analytics_size)
  check "a hint bought on a full disk brings the notice" eval 'buy_a_hint && eventually shows_the_notice && shot full'
  sleep 4
  check "the analytics file does not grow while the disk is full" test "$(analytics_size)" -eq "$before"
  rm "$work/data/filler"
  check "the notice goes once there is space again" eval 'eventually shows_no_notice && shot space-again'
  # Killed, the game has no last write: what the player sees as kept must be on the disk already.
  kill -KILL "$game" && wait "$game" 2>/dev/null
  game=""
  check "after a restart the hint is paid and kept" keeps_the_hint
fi

[[ -z $game ]] || cat "$work/game"
echo "$passed passed, $failed failed; pictures are in $pictures"
((failed == 0))
