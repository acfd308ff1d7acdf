#!/usr/bin/env bash
# Mutation testing of one library against the unit suites, by hand; it is never part of ./test.sh.
#   tools/mutation-test.sh Engine|Core|WebApi|Services [--concurrency N]
# The mutation tool looks for the library under test only among a test project's direct references, so this works on a copy
# of the committed tree in which the unit suites reference the four libraries directly. The report lands in
# artifacts/mutation/<library>.
set -euo pipefail
cd "$(dirname "$0")/.."
library=${1:?"name a library: Engine, Core, WebApi or Services"}
shift
root=$PWD

if ! command -v dotnet-stryker >/dev/null; then
  echo "Installing dotnet-stryker 5.1.0 as a global tool" >&2
  dotnet tool install --global dotnet-stryker --version 5.1.0 >&2
  export PATH="$PATH:$HOME/.dotnet/tools"
fi

copy=$(mktemp -d)
trap 'git worktree remove --force "$copy" >/dev/null 2>&1 || rm -rf "$copy"' EXIT
git worktree add --detach "$copy" HEAD >/dev/null

# Each library against its own unit suite. The engine has none of its own: the core's tries its frame loop and stores, and
# the web API's its transport on a real socket.
case $library in
  Engine) suites=(Core WebApi) ;;
  Core | WebApi | Services) suites=("$library") ;;
  *) echo "No unit suite tries $library" >&2; exit 2 ;;
esac
references=""
for referenced in Engine Core WebApi Services; do
  references+="<ProjectReference Include=\"../../Tavrin.$referenced/Tavrin.$referenced.csproj\" />"
done
projects=()
for suite in "${suites[@]}"; do
  project=$copy/tests/Tavrin.$suite.Tests/Tavrin.$suite.Tests.csproj
  sed -i "s#</Project>#  <ItemGroup>$references</ItemGroup>\n</Project>#" "$project"
  projects+=(--test-project "$project")
done

cd "$copy/Tavrin.$library"
dotnet-stryker --test-runner mtp "${projects[@]}" --reporter json --reporter html --reporter progress "$@"
mkdir -p "$root/artifacts/mutation"
rm -rf "$root/artifacts/mutation/$library"
cp -r "$(ls -d StrykerOutput/*/reports | tail -1)" "$root/artifacts/mutation/$library"
echo "Report: artifacts/mutation/$library/mutation-report.html"
