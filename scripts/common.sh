# Shared by ./play, ./test, ./tool and .ci/run.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Otherwise the C library keeps a heap for each thread, which costs a few megabytes.
export MALLOC_ARENA_MAX=1
# Large blocks, such as the pixels of a picture, get pages of their own, which go back to the system as soon as they are
# freed; otherwise a few pictures that stay keep the space of many that went.
export MALLOC_MMAP_THRESHOLD_=65536
# Such blocks get huge pages where they are large enough, which spares most of the faults of drawing a level's pictures into
# fresh memory.
export GLIBC_TUNABLES=glibc.malloc.hugetlb=1

fail() {
  echo "$*" >&2
  exit 1
}

# need PACKAGE...: installs those of the Debian packages that are missing. Other systems are left alone.
need() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status}:${Package} ' "$@" 2>/dev/null || true)
  for package; do
    [[ " $installed" == *" installed:$package "* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local advice="Packages are missing. Run: sudo apt-get update && sudo apt-get install ${missing[*]}"
  if ((EUID != 0)); then
    sudo -n true 2>/dev/null || fail "$advice"
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >&2 || fail "$advice"
}

# What every run needs, with or without a window.
need_basics() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is missing: there is no dotnet on the PATH."
  need libfontconfig1 fonts-quicksand fonts-noto-cjk "$@"
}

# when_changed NAME WHAT COMMAND...: builds WHAT unless no source has changed since its build last succeeded. Meanwhile a line says
# what is being built and that it is still going; only a failure prints the build's output.
when_changed() {
  local stamp="$root/artifacts/$1.stamp" log="$root/artifacts/$1.log" note="Building $2" status=0 ticker
  shift 2
  if [[ -e $stamp && -z $(find "$root"/{src,tools,Directory.*} -newer "$stamp" -print -quit) ]]; then
    return
  fi
  [[ -e $stamp ]] || note+="; the first build takes a few minutes"
  mkdir -p "$root/artifacts"
  # Dated before the build, so that an edit made meanwhile counts as a change.
  touch "$stamp.$$"
  if [[ -t 2 ]]; then
    printf '%s...' "$note" >&2
  else
    echo "$note..." >&2
  fi
  ticking "$note" &
  ticker=$!
  "$@" >"$log" 2>&1 </dev/null || status=$?
  kill "$ticker" 2>/dev/null
  wait "$ticker" 2>/dev/null
  [[ ! -t 2 ]] || echo >&2
  if ((status)); then
    rm -f "$stamp" "$stamp.$$"
    fail "$(awk '!seen[$0]++' "$log")"
  fi
  mv "$stamp.$$" "$stamp"
}

# How often a build that is not shown on a terminal says that it is still going.
build_tick=10

# ticking NOTE: says how long it has been since NOTE was shown, until it is stopped or its shell ends. A terminal's line is
# rewritten every second; elsewhere, as in a log, a line is added every $build_tick seconds.
ticking() {
  local started=$SECONDS every=$build_tick nap=""
  trap 'kill $nap 2>/dev/null; exit 0' TERM
  [[ ! -t 2 ]] || every=1
  while kill -0 $$ 2>/dev/null; do
    # Waited for in the background, so that being stopped ends the nap at once.
    sleep "$every" &
    nap=$!
    wait "$nap"
    if [[ -t 2 ]]; then
      printf '\r%s... %d s' "$1" $((SECONDS - started)) >&2
    else
      echo "  still building after $((SECONDS - started)) s" >&2
    fi
  done
}

# publish PROJECT NAME: builds into artifacts/NAME, compiled to native code where the toolchain for that can be had,
# else compiled ahead of time for the runtime. The build has a folder of its own, because it restores other packages than the tests do.
publish() {
  local out="$root/artifacts/$2"
  local command=(dotnet publish "$root/$1" -c Release -v quiet --use-current-runtime --artifacts-path "$root/artifacts/play-build" -o "$out")
  rm -rf "$out"
  if native_toolchain && "${command[@]}" -p:PublishAot=true >"$root/artifacts/$2-native.log"; then
    return
  fi
  rm -rf "$out"
  "${command[@]}" --no-self-contained -p:PublishReadyToRun=true >/dev/null || "${command[@]}" --no-self-contained
}

# native_toolchain: whether a native build can be made here, installing what Debian needs for it when it can.
native_toolchain() {
  [[ $(uname -s) == Linux ]] && (need clang zlib1g-dev) >/dev/null 2>&1 && command -v clang >/dev/null
}

# program FOLDER NAME: sets the array program to the command that runs what publish built: the native executable, or the
# assembly on the runtime. The runtime's build has an executable of that name too, which needs to find the runtime by itself.
program() {
  program=("$1/$2")
  [[ ! -e $1/$2.dll ]] || program=(dotnet "$1/$2.dll")
}
