# Sourced by run.sh and test.sh: installs the Debian packages that are missing.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# .NET does not start without ICU, whose package has another name in every release. Only the look of a date depends on it.
if [[ -x /sbin/ldconfig && $(/sbin/ldconfig -p) != *libicuuc* ]]; then
  export DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1
fi

# OpenGL, the X11 libraries that the window loads, and the fonts, which the content builder needs too. The certificates
# bring OpenSSL, on which .NET's downloads, hashes and ciphers rest.
PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji ca-certificates)
# A display, a hand on the mouse, and OpenGL without a display for the screenshots.
TEST_PACKAGES=(xvfb xdotool libegl1 libegl-mesa0)

prepare() {
  if ! command -v dotnet >/dev/null; then
    echo "Card Hall needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
    exit 1
  fi
  [[ -d $root/artifacts/content ]] || echo "Building Card Hall; the first time takes a minute." >&2
  # Other systems bring their own OpenGL and fonts; the README says which.
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    as_root=(sudo)
    if ! sudo -n true 2>/dev/null; then
      echo "Some packages are missing. Install them with this command, then try again:" >&2
      echo "  sudo sh -c 'apt-get update && apt-get install -y --no-install-recommends ${missing[*]}'" >&2
      exit 1
    fi
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Runs a command of "dotnet" on a project in Release, and speaks only if that fails.
quietly() {
  local output
  output=$(dotnet "$1" "$root/$2" --configuration Release --verbosity quiet "${@:3}" 2>&1) || { echo "$output" >&2; return 1; }
}

# Builds a program into artifacts/publish. Compiled ahead of time it starts sooner and does not stutter at the first of
# everything, but that compiler is not to be had for every system.
publish() {
  quietly publish "$1" -p:PublishReadyToRun=true 2>/dev/null || quietly publish "$1"
}

# Even a build with nothing to do takes seconds, which a player should not wait at every start.
publish_game_if_changed() {
  local stamp=$root/artifacts/publish/CardHall.Desktop/release/built.stamp started
  [[ -f $stamp && -z $(find "$root"/{src,content,tools,*.props} -newer "$stamp" -print -quit) ]] && return
  started=$(mktemp)
  publish src/CardHall.Desktop
  touch -r "$started" "$stamp" && rm "$started"
}
