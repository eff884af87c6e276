#!/usr/bin/env bash
# Runs the game without a window, for developers. See docs/tool.md.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

need_basics

# Times mean something only for the kind of build that ./play runs.
if [[ ${1-} == bench ]]; then
  when_changed bench "the tool for measuring" publish tools bench
  program "$root/artifacts/bench" Brenhold.Tool
  exec "${program[@]}" "$@"
fi

# ./tool native VERB ...: the verb in the same kind of build as ./play's native one.
if [[ ${1-} == native ]]; then
  native_toolchain || fail "No native build can be made here: clang or zlib's headers are missing."
  when_changed native "the tool in native code" publish tools native
  [[ ! -e $root/artifacts/native/Brenhold.Tool.dll ]] || fail "The native build failed; see artifacts/native-native.log."
  exec "$root/artifacts/native/Brenhold.Tool" "${@:2}"
fi

when_changed tool "the tool" dotnet build "$root/tools" -c Release -v quiet
exec dotnet "$root/artifacts/bin/Tool/release/Brenhold.Tool.dll" "$@"
