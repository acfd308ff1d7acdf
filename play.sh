#!/usr/bin/env bash
# Builds the game and starts it. Options are passed on; see ./play.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/system-packages.sh"

require_dotnet
install_missing "${game_packages[@]}"
dotnet build "$root/Tavrin.Desktop" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary
exec dotnet "$root/Tavrin.Desktop/bin/Release/net10.0/Tavrin.dll" "$@"
