#!/usr/bin/env bash
# What a build of ./play, ./tool and .ci/run says, with fake builds in a folder of their own.
set -uo pipefail
source "$(dirname "$0")/../../scripts/common.sh"
root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT
mkdir "$root/src" "$root/tools"
touch "$root/Directory.Build.props"
build_tick=1
failed=0

# expect DESCRIPTION COMMAND...
expect() {
  "${@:2}" || { echo "FAILED: $1" >&2; failed=1; }
}

said=$(when_changed fake "the fake" sleep 2.5 2>&1)
expect "a first build says what it builds and that it takes a while" [ "${said%%$'\n'*}" = "Building the fake; the first build takes a few minutes..." ]
expect "a slow build says that it is still going" grep -q "still building after [0-9]* s" <<<"$said"

said=$(when_changed fake "the fake" false 2>&1)
expect "a build that is up to date is silent" [ -z "$said" ]

touch -d "+1 minute" "$root/src/changed"
said=$( (when_changed fake "the fake" sh -c 'echo "it broke here" >&2; exit 3') 2>&1)
expect "a failed build fails" [ $? -ne 0 ]
expect "a later build says what it builds, and no more" [ "${said%%$'\n'*}" = "Building the fake..." ]
expect "a failed build prints its errors" grep -qx "it broke here" <<<"$said"
expect "nothing is left ticking" [ -z "$(jobs -p)" ]

((failed == 0)) && echo "ok"
