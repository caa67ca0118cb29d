# Shared by ./play, ./test and ./playtest, which set $root first. Everything here reports on standard error.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The GNU C library gives each thread that allocates beside another a heap of its own, up to eight a core, and keeps
# what a thread frees for that thread alone: the threads that paint pictures, compile code and step the game held some
# 20 MB more so. Only the environment can set it before the runtime's first threads have taken heaps of their own.
export MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-2}

# The game's collector begins with a first generation of 4 MiB, where the runtime would take some 16 for this machine's
# cache. Once a scene is up its frames allocate a few kilobytes each, so it collects about as often there, and holds
# some 6 MB less; only the environment that the process starts in can set it. The game also compiles its hot code once,
# optimised, without first compiling it again to count what it does (as its own settings say too): that held some 15 MB
# of code and counts, and compiled on the frames of the first panels. The tools that play many games at once keep the
# runtime's own ways.
game_collector() { export DOTNET_GCgen0size=${DOTNET_GCgen0size:-0x400000} DOTNET_TieredPGO=${DOTNET_TieredPGO:-0}; }

PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fontconfig
  fonts-noto-core fonts-noto-cjk)

command -v dotnet >/dev/null || { echo "Vellmoor needs the .NET 10 SDK." >&2; exit 1; }

# Whether a Linux system has what the Debian package of this name provides.
has_package() {
  if command -v dpkg-query >/dev/null; then
    [ "$(dpkg-query -W -f '${db:Status-Status}\n' "$1" 2>/dev/null | grep -cx installed)" != 0 ]
    return
  fi
  case $1 in
    xvfb) command -v Xvfb ;;
    xdotool) command -v xdotool ;;
    fontconfig) command -v fc-list ;;
    fonts-noto-core) fc-list | grep 'Noto Sans Thai' ;;
    fonts-noto-cjk) fc-list | grep 'Noto Sans CJK' ;;
    libgl1-mesa-dri) true ;;
    *) PATH=$PATH:/sbin ldconfig -p | grep -i "$(sed -E 's/-?[0-9]$//' <<<"$1").so" ;;
  esac >/dev/null 2>&1
}

# Installs the missing ones on Debian, and names them on any other Linux.
need_packages() {
  [ "$(uname)" = Linux ] || return 0
  local package missing=() sudo=()
  for package in "$@"; do has_package "$package" || missing+=("$package"); done
  [ ${#missing[@]} -gt 0 ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "These seem to be missing (Debian's names); please install them: ${missing[*]}" >&2
    return 0
  fi
  echo "Installing system packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq >&2 || true
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
    { echo "Could not install them. Please install: ${missing[*]}" >&2; exit 1; }
}

# Builds a project folder, unless no source has changed since it was last built this way. Content needs no build.
build() {
  local project=$1 configuration=$2 log
  local stamp="$root/artifacts/built-$(basename "$project")-$configuration"
  if [ -f "$stamp" ] && [ -z "$(find "$root"/{src,tools} "$root"/*.props -newer "$stamp" -print -quit)" ]; then
    return
  fi
  echo "Building $project ($configuration)" >&2
  mkdir -p "$root/artifacts"
  touch "$stamp.started"
  local name=$(tr dr DR <<<"${configuration:0:1}")${configuration:1} rid
  rid=$(dotnet --info 2>/dev/null | awk '$1 == "RID:" { print $2 }') || rid=
  # Optimised code is also compiled ahead of time for this system, so that the game starts sooner; where that cannot
  # be had, it is compiled as it runs.
  if [ "$configuration" = release ] && [ -n "$rid" ] &&
    dotnet publish "$root/$project" -c "$name" -r "$rid" --self-contained false -p:PublishReadyToRun=true \
      -o "$root/artifacts/bin/$(basename "$project")/$configuration" -v quiet >/dev/null 2>&1; then
    mv "$stamp.started" "$stamp"
    return
  fi
  if ! log=$(dotnet build "$root/$project" -c "$name" -v quiet 2>&1); then
    { grep -w error <<<"$log" | sed 's/ \[[^]]*\]$//' | sort -u || echo "$log"; } >&2
    exit 1
  fi
  mv "$stamp.started" "$stamp"
}
