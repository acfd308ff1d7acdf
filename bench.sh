#!/usr/bin/env bash
# Measures the game in a real window on a virtual display, beside a bare window, and prints medians against the goals.
# Takes about twenty minutes and wants a quiet machine. Name parts to run only those: launch idle frames heap server arrivals pictures.
set -euo pipefail
cd "$(dirname "$0")"
source tools/system-packages.sh

require_dotnet
install_missing "${game_packages[@]}" xvfb libxtst6
programs=$PWD/artifacts/bench
precompile Tavrin.Desktop "$programs/game"
precompile Tavrin.LocalServer "$programs/server"
precompile benchmarks/Tavrin.BareWindow "$programs/bare"
precompile benchmarks/Tavrin.Benchmarks "$programs/host"
exec "$programs/host/Tavrin.Benchmarks" "$programs" "$@"
