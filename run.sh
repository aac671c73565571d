#!/usr/bin/env bash
# Plays the sample game. `./run.sh --help` lists the other verbs.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_packages "${game_packages[@]}"
build src/Qmr.Dev
exec dotnet "$root/artifacts/bin/Qmr.Dev/release/Qmr.Dev.dll" "$@"
