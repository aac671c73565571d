#!/usr/bin/env bash
# Checks the formatting, runs every test and then the tour. Arguments go to `dotnet test`, e.g. `--filter Canvas`, and skip the tour.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"
cd "$root"

install_packages "${game_packages[@]}" "${test_packages[@]}"
build Qmr.slnx
dotnet format whitespace --folder --verify-no-changes --exclude artifacts ||
  fail "Run: dotnet format whitespace --folder --exclude artifacts"
dotnet test Qmr.slnx --no-build --blame-hang-timeout 5m --blame-hang-dump-type none "$@"
(($#)) || ./run.sh tour
