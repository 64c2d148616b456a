#!/usr/bin/env bash
# Measures the app with software OpenGL and prints the figures beside their limits. Arguments choose sections: ./bench.sh screens
# A seed that the toddler section reports is played again with: ./bench.sh seed 17
set -euo pipefail
cd "$(dirname "$0")"
source tools/packages.sh

need_tools
need_packages "${WINDOW_PACKAGES[@]}" "${NO_DISPLAY_PACKAGES[@]}" "${SOUND_BENCH_PACKAGES[@]}"
tools/build-app.sh
dotnet publish bench --verbosity quiet --output artifacts/publish/bench
LIBGL_ALWAYS_SOFTWARE=1 exec artifacts/publish/bench/Joyloft.Bench "$@"
