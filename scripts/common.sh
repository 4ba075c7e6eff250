# Shared by ./run, ./test and ./lab. Everything here prints to standard error only.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$1" >&2
  exit 1
}

need_tools() {
  command -v dotnet >/dev/null || fail "Install the .NET 10 SDK: 'dotnet' was not found."
  dotnet --list-sdks | grep -qE '^[1-9][0-9]\.' || fail "Install the .NET 10 SDK: only older ones were found."
  command -v npm >/dev/null || fail "Install Node.js with npm: it fetches the imagery and the fonts."
}

# need_packages PACKAGE...: installs those that are missing, on systems with apt.
need_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  if [ "$(id -u)" != 0 ]; then
    sudo -n true 2>/dev/null || fail "Install these first: sudo apt-get install ${missing[*]}"
    as_root=(sudo -n)
  fi
  echo "Installing ${missing[*]}" >&2
  { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } </dev/null >/dev/null ||
    fail "Install these first: sudo apt-get install ${missing[*]}"
}

need_opengl() { need_packages libgl1 libgl1-mesa-dri libglx-mesa0 libxext6; }

# The bake fetches the optional photographic maps with apt-get download, which finds nothing where the package lists have not
# been read. Read them once, where that needs no password; otherwise the bake goes on without the maps and says so.
need_package_lists() {
  command -v apt-get >/dev/null || return 0
  apt-cache show openuniverse-common >/dev/null 2>&1 && return 0
  local as_root=()
  if [ "$(id -u)" != 0 ]; then
    sudo -n true 2>/dev/null || return 0
    as_root=(sudo -n)
  fi
  "${as_root[@]}" apt-get update -qq </dev/null >/dev/null 2>&1 || true
}

# build PROJECT_FOLDER: builds it unless no source has changed since its last build.
build() {
  local stamp started
  stamp="$root/artifacts/$(basename "$1").built"
  if [ -f "$stamp" ] && [ -d "$root/assets" ] &&
    [ -z "$(find "$root"/{src,tools,data} "$root"/Directory.* -newer "$stamp" -print -quit)" ]; then
    return 0
  fi
  need_tools
  [ -d "$root/assets" ] || need_package_lists
  mkdir -p "$root/artifacts"
  started=$(mktemp "$stamp.XXXXXX")
  # A quieter build would hide the bake's progress; the routine lines are dropped instead.
  if dotnet build "$root/$1" -v minimal -tl:off -clp:NoSummary </dev/null |
    awk '/ -> .*\.dll$|^  (Determining|Restored)|up-to-date for restore|^Build succ|^ +0 |^Time Elapsed/ { next }
      NF { print; fflush() }' >&2; then
    mv "$started" "$stamp"
  else
    rm "$started"
    fail "The build failed."
  fi
}

# program NAME: the path of a built program.
program() { echo "$root/artifacts/bin/$1/debug/$1.dll"; }
