#!/usr/bin/env bash
# Installs what is missing, checks the formatting, builds, and runs every test. Pictures of the screens land in artifacts/screens.
set -euo pipefail
cd "$(dirname "$0")"
source tools/system-packages.sh

require_dotnet
install_missing "${game_packages[@]}" "${display_packages[@]}"
dotnet format whitespace --folder --verify-no-changes
dotnet build --verbosity quiet
dotnet test --no-build
