#!/usr/bin/env bash
# Runs the game without a window, for developers. See docs/tool.md.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

need_basics

# Times mean something only for the kind of build that ./play runs.
if [[ ${1-} == bench ]]; then
  when_changed bench publish tools bench
  exec dotnet "$root/artifacts/bench/Brenhold.Tool.dll" "$@"
fi

when_changed tool dotnet build "$root/tools" -c Release -v quiet
exec dotnet "$root/artifacts/bin/Tool/release/Brenhold.Tool.dll" "$@"
