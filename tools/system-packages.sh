# Sourced by the scripts in the root folder.

# What the game needs at run time: the window, text, videos and news pages.
game_packages=(libx11-6 libxext6 libxi6 libxrandr2 libxcursor1 libxfixes3 libice6 libsm6 libfontconfig1 fonts-dejavu-core
  'libicu[0-9]*' ffmpeg libwebkit2gtk-4.1-0 xdg-utils)

# What it takes to run and click a real window without a display.
display_packages=(xvfb xauth xdotool)

is_installed() {
  dpkg-query -W -f '${db:Status-Status}\n' "$1" 2>/dev/null | grep -qx installed
}

# Installs those of the named Debian packages that are missing. Elsewhere than on Debian and its kin it does nothing.
install_missing() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    is_installed "$package" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}"
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  # ICU's package carries its version in its name, which apt finds by a regular expression. Another install may be under way.
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends -o DPkg::Lock::Timeout=600 \
    "${missing[@]/#libicu*/^libicu[0-9]+\$}" >/dev/null
}

require_dotnet() {
  command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed, and there is no dotnet on the PATH." >&2; exit 1; }
  export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
}

# Builds a project into a folder as machine code, so that it need not be compiled while it starts.
precompile() {
  dotnet publish "$1" --output "$2" --use-current-runtime --no-self-contained -p:PublishReadyToRun=true \
    --verbosity quiet -consoleLoggerParameters:NoSummary
}
