# Sourced by run.sh, test.sh and bench.sh: installs what is missing and builds.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(
  libluajit-5.1-2 lua-lpeg lua-cjson lua-socket fonts-noto-cjk
  libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
)
# The real window runs under Xvfb, is clicked with xdotool, the packed site is served by Debian's own python3 web server, and
# uploaded with rsync as docs/bundles.md says. A player's folder on a FAT disk is an image that dosfstools makes and fusefat mounts.
# Zhuyin is typed into the window through ibus and chewing, which run on a session bus of their own.
test_packages=(xvfb xauth xdotool curl python3 rsync fusefat dosfstools ibus ibus-chewing dbus-daemon)

fail() {
  echo "$1" >&2
  exit 1
}

install_packages() {
  local package missing=() as_root=()
  command -v dpkg-query >/dev/null || {
    echo "This is not a Debian system; make sure that you have the equivalents of: $*" >&2
    return
  }
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local advice="Install these Debian packages, then run this again: ${missing[*]}"
  if ((EUID != 0)); then
    command -v sudo >/dev/null || fail "$advice"
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  apt_get update -qq && apt_get install -y -qq --no-install-recommends "${missing[@]}" || fail "$advice"
}

# Another program, such as a desktop's automatic updates, may hold the package manager's lock for minutes: wait for it a while.
apt_get() {
  local output waited=0 wait=${QMR_PACKAGE_LOCK_WAIT:-600}
  until output=$("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get "$@" 2>&1); do
    if [[ $output != *"Could not get lock"* && $output != *"Unable to acquire the dpkg frontend lock"* && $output != *"Unable to lock"* ]]; then
      echo "$output" >&2
      return 1
    fi
    if ((waited >= wait)); then
      echo "$output" >&2
      fail "Another program has held the package manager's lock for $waited seconds, so nothing could be installed. Let it finish, then run this again."
    fi
    ((waited == 0)) && echo "Another program is installing packages; waiting up to $wait seconds for it to finish." >&2
    sleep 1
    waited=$((waited + 1))
  done
}

# Builds a project or the solution, and shows the compiler's output only when that fails.
build() {
  [[ $(dotnet --list-sdks 2>/dev/null) =~ (^|$'\n')1[0-9]\. ]] || fail "The .NET 10 SDK is needed."
  mkdir -p "$root/artifacts"
  local output
  # Two runs side by side take turns to build. The projects form a chain, so more build processes would only cost their start.
  output=$(flock --close "$root/artifacts/build.lock" dotnet build "$root/$1" --verbosity quiet -maxcpucount:1 2>&1) || fail "$output"
}
