#!/usr/bin/env bash
# Builds everything and runs the tests. Arguments go to the runner, as in: ./test.sh --filter-class '*MemoryTests'
set -euo pipefail
cd "$(dirname "$0")"
source tools/packages.sh

need_tools
need_packages "${WINDOW_PACKAGES[@]}" "${NO_DISPLAY_PACKAGES[@]}"
dotnet build --configuration Release --verbosity quiet
dotnet test --configuration Release --no-build "$@"
