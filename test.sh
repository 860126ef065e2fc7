#!/usr/bin/env bash
# Checks the formatting, builds both configurations and runs the tests. Arguments go to 'dotnet test'.
set -euo pipefail
cd "$(dirname "$0")"
source tools/system-packages.sh

require_packages "${game_packages[@]}" xvfb xauth
dotnet restore -v quiet
dotnet format --verify-no-changes --no-restore
dotnet build src/desktop -c Debug --no-restore -v quiet
dotnet build -c Release --no-restore -v quiet
dotnet test tests -c Release --no-build "$@"
