#!/usr/bin/env bash
# Installs what is missing, checks the formatting, builds, and runs every test. Pictures of the screens land in artifacts/screens.
set -euo pipefail
cd "$(dirname "$0")"
source tools/system-packages.sh

require_dotnet
install_missing "${game_packages[@]}" "${display_packages[@]}" python3

# Another run in the same tree may be building too, or testing what it built; one build at a time leaves that be.
mkdir -p artifacts/test-logs
exec {build_lock}>artifacts/.build.lock
flock "$build_lock"
dotnet format whitespace --folder --verify-no-changes
dotnet build --verbosity quiet
flock -u "$build_lock"

# Each run keeps its logs in a folder of its own; those of runs that have ended go.
for old in artifacts/test-logs/*; do
  if [ -d "$old" ] && ! kill -0 "${old##*/}" 2>/dev/null; then
    rm -rf "$old"
  fi
done
rm -f artifacts/test-logs/*.log
logs=artifacts/test-logs/$$
mkdir -p "$logs"
runs=()

runner() {
  echo "tests/$1/bin/Debug/net10.0/$1.dll"
}

# start LOG PROJECT [FILTER...]
start() {
  dotnet "$(runner "$2")" -noColor "${@:3}" >"$logs/$1.log" 2>&1 &
  runs+=("$! $1")
}

for project in tests/*.Tests; do
  project=$(basename "$project")
  [ "$project" = Tavrin.App.Tests ] || start "$project" "$project"
done

# The kill test reads the coins off the screen with tools/figures.py, which is checked on kept pictures of the header.
python3 tests/tools/figures_test.py >"$logs/figures.log" 2>&1 &
runs+=("$! figures")

# A process plays one game at a time, so the scenarios are dealt out among several.
mapfile -t classes < <(dotnet "$(runner Tavrin.App.Tests)" -noColor -list classes | grep '^Tavrin\.')
shares=$((($(getconf _NPROCESSORS_ONLN) + 1) / 2))
for ((share = 0; share < shares && share < ${#classes[@]}; share++)); do
  filter=()
  for ((i = share; i < ${#classes[@]}; i += shares)); do
    filter+=(-class "${classes[i]}")
  done
  start "Tavrin.App.Tests-$share" Tavrin.App.Tests "${filter[@]}"
done

status=0
for run in "${runs[@]}"; do
  log=$logs/${run#* }.log
  if wait "${run% *}"; then
    grep 'Total:' "$log"
  else
    cat "$log"
    status=1
  fi
done

awk -F '[:,] *' '/Total: .*Failed: / { total += $2; failed += $4 + $6; skipped += $8 }
  END { print total - failed - skipped " passed, " failed " failed, " skipped " skipped"; exit total == 0 }' "$logs"/*.log
exit $status
