#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to "dotnet test", as in "./test.sh --filter Bank".
# Without arguments it also checks the code's format. Screenshots are left in artifacts/screens.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/prepare.sh"
cd "$root"

prepare "${PLAY_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
quietly build CardHall.slnx
dotnet test --configuration Release --no-build "$@"
(($#)) || Configuration=Release dotnet format --no-restore --verify-no-changes
