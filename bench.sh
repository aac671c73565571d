#!/usr/bin/env bash
# Runs the benchmarks, or those whose name begins with NAME. `./bench.sh faults` runs the long fault runs.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_packages "${game_packages[@]}" "${test_packages[@]}"
build Qmr.slnx
exec dotnet "$root/artifacts/publish/Qmr.Bench/release/Qmr.Bench.dll" "$@"
