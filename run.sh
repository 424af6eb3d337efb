#!/usr/bin/env bash
# Builds and starts Card Hall. "./run.sh --help" lists the options; "./run.sh bench" measures its speed and memory.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/prepare.sh"

if [[ ${1-} == bench ]]; then
  prepare "${PLAY_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
  publish benchmarks/CardHall.Benchmarks
  LIBGL_ALWAYS_SOFTWARE=1 exec dotnet "$root/artifacts/publish/CardHall.Benchmarks/release/CardHall.Benchmarks.dll"
fi

prepare "${PLAY_PACKAGES[@]}"
publish_game_if_changed
exec dotnet "$root/artifacts/publish/CardHall.Desktop/release/CardHall.Desktop.dll" "$@"
