#!/usr/bin/env bash
# Builds the game and starts it. Options are passed on; see ./play.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/system-packages.sh"

require_dotnet
install_missing "${game_packages[@]}"
precompile "$root/Tavrin.Desktop" "$root/artifacts/game"
exec dotnet "$root/artifacts/game/Tavrin.dll" "$@"
