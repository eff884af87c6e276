#!/usr/bin/env bash
# Shows that saves pass unchanged between this build of the game, native where it can be, and another version of it:
#   scripts/save-compat.sh CHECKOUT
# Both play the same steps into folders of their own, which must be byte for byte the same; each reads the other's folder,
# which must stay unchanged, and plays on in it; the window of each, started on the same save, shows the same gold and level.
set -euo pipefail
source "$(dirname "$0")/common.sh"
source "$root/.ci/window.sh"
other=$(cd "${1:?usage: scripts/save-compat.sh CHECKOUT}" && pwd)
work=$(mktemp -d)
size=1
source "$root/scripts/display.sh"

need xvfb xdotool imagemagick
xvfb="" game=""
trap 'kill $game $xvfb 2>/dev/null; wait; rm -rf "$work"' EXIT

if native_toolchain; then ours=("$root/tool" native); else ours=("$root/tool"); fi
theirs=("$other/tool")
failed=0
check() {
  if "${@:2}"; then echo "holds: $1"; else echo "FAILS: $1"; failed=1; fi
}

same() { diff -r "$1" "$2" >&2; }
progress() { "$@" progress --data-dir "$data" 2>&1; }
unchanged_by() {
  rm -rf "$work/before" && cp -r "$data" "$work/before"
  [[ $(progress "$@") == "$expected" ]] && same "$work/before" "$data"
}

"${theirs[@]}" replay "$root/tests/first-visit.txt" --data-dir "$work/theirs" >/dev/null
"${ours[@]}" replay "$root/tests/first-visit.txt" --data-dir "$work/ours" >/dev/null
check "the same first minute writes the same files" same "$work/theirs" "$work/ours"
data=$work/theirs expected=$(progress "${theirs[@]}")
echo "  theirs says of their save: $expected"
data=$work/theirs check "ours reads their save as they do, and leaves it as it was" unchanged_by "${ours[@]}"
data=$work/ours check "they read our save as we do, and leave it as it was" unchanged_by "${theirs[@]}"

# Each plays on in the other's save, to the last level.
for who in theirs ours; do cp -r "$work/$who" "$work/$who-on"; done
"${ours[@]}" replay - --level 62 --data-dir "$work/theirs-on" </dev/null >/dev/null
"${theirs[@]}" replay - --level 62 --data-dir "$work/ours-on" </dev/null >/dev/null
check "playing on in the other's save writes the same files" same "$work/theirs-on" "$work/ours-on"
data=$work/theirs-on expected=$(progress "${theirs[@]}")
echo "  theirs says after playing on: $expected"
data=$work/theirs-on check "both read the save written on top of theirs alike" unchanged_by "${ours[@]}"

# The windows: each build is started on a copy of the same save, takes today's gift, and shows its level.
"$root/play" --help >/dev/null
"$other/play" --help >/dev/null
open_display 1280 1200
shows() {
  program "$1/artifacts/play" Brenhold
  rm -rf "$work/data" && cp -r "$work/theirs-on" "$work/data"
  launch "$work/data"
  await 280 1656 "$teal"
  find_window
  sleep 1
  click 540 1655
  await 360 1675 "$gold"
  sleep 1
  import -silent -window "$window" "$work/$2.png"
  stop
}
shows "$other" theirs
shows "$root" ours
top_alike() { compare -metric AE -fuzz 10% "$work/theirs.png[540x260+0+0]" "$work/ours.png[540x260+0+0]" null: 2>/dev/null; }
check "both windows show the same gold and level on the same save" top_alike
exit "$failed"
