#!/usr/bin/env bash
# Builds and starts the game. Arguments go to the game: see ./run.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/system-packages.sh"

require_packages "${game_packages[@]}"
dotnet build "$root/src/desktop" -c Release -v quiet
exec dotnet "$root/artifacts/bin/Plumfall.Desktop/release/Plumfall.Desktop.dll" "$@"
