#!/usr/bin/env bash
# Shows that saves pass unchanged between this build of the game, native where it can be, and another version of it:
#   scripts/save-compat.sh CHECKOUT
# On saves that either has written, the native build leaves the same files as this version on the runtime, and reads back
# the same progress as the other version; the window of each, started on the same save, shows the same gold and level.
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

native=("$root/tool" native) runtime=("$root/tool") theirs=("$other/tool")
native_toolchain || fail "No native build can be made here."
failed=0
check() {
  if "${@:2}"; then echo "holds: $1"; else echo "FAILS: $1"; failed=1; fi
}

# after FOLDER NAME STEPS...: a copy of the folder after the build in the array NAME took the steps on it, and what it printed.
after() {
  local -n build=$2
  rm -rf "$work/$2-copy" && cp -r "$1" "$work/$2-copy"
  "${build[@]}" "${@:3}" --data-dir "$work/$2-copy" </dev/null >"$work/$2.out"
}

# Byte for byte: a save is written whole and sealed, so a file that differs holds something else.
same_files() { diff -r "$work/$1-copy" "$work/$2-copy" >&2; }
same_progress() { diff <("${theirs[@]}" progress --data-dir "$work/$1-copy") <("${native[@]}" progress --data-dir "$work/$2-copy") >&2; }

"${theirs[@]}" replay "$root/tests/first-visit.txt" --data-dir "$work/theirs" >/dev/null
"${native[@]}" replay "$root/tests/first-visit.txt" --data-dir "$work/ours" >/dev/null
"${native[@]}" replay - --level 62 --data-dir "$work/ours-later" </dev/null >/dev/null
"${theirs[@]}" replay - --level 62 --data-dir "$work/theirs-later" </dev/null >/dev/null
for save in theirs ours theirs-later ours-later; do
  echo "The $save save: $("${theirs[@]}" progress --data-dir "$work/$save")"
  for steps in "progress" "replay - --level 62"; do
    # shellcheck disable=SC2086
    after "$work/$save" native $steps && after "$work/$save" runtime $steps && after "$work/$save" theirs $steps
    check "after '$steps', the native build leaves the same files as ours on the runtime" same_files runtime native
    check "after '$steps', the native build and theirs read back the same progress" same_progress theirs native
    echo "  files that theirs leaves otherwise: $(diff -rq "$work/theirs-copy" "$work/native-copy" | awk '{ print $2 }' | xargs -rn1 basename | xargs)"
  done
done

# The windows: each build is started on a copy of the same save and shows its level.
"$root/play" --help >/dev/null
"$other/play" --help >/dev/null
open_display 1280 1200
shows() {
  program "$1/artifacts/play" Brenhold
  rm -rf "$work/data" && cp -r "$work/theirs" "$work/data"
  launch "$work/data"
  await 360 1675 "$gold"
  sleep 1
  find_window
  import -silent -window "$window" "$work/$2.png"
  stop
}
shows "$other" theirs
shows "$root" ours
top_alike() { compare -metric AE -fuzz 10% "$work/theirs.png[540x260+0+0]" "$work/ours.png[540x260+0+0]" null: 2>/dev/null; }
check "both windows show the same gold and level on the same save" top_alike
exit "$failed"
