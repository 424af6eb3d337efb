#!/usr/bin/env bash
# Builds and starts Card Hall. "./run.sh --help" lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/prepare.sh"

prepare "${PLAY_PACKAGES[@]}"
build_game_if_changed
exec dotnet "$root/artifacts/bin/CardHall.Desktop/release/CardHall.Desktop.dll" "$@"
