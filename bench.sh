#!/usr/bin/env bash
# Measures the app with software OpenGL and prints the figures beside their limits. Arguments choose sections: ./bench.sh screens
# A seed that the toddler section reports is played again with: ./bench.sh seed 17
set -euo pipefail
cd "$(dirname "$0")"
source tools/packages.sh

need_tools
need_packages "${WINDOW_PACKAGES[@]}" "${NO_DISPLAY_PACKAGES[@]}" "${SOUND_BENCH_PACKAGES[@]}" "${NATIVE_BUILD_PACKAGES[@]}"
tools/build-app.sh
dotnet publish bench --verbosity quiet --output artifacts/publish/bench

# The floor that the start is measured against, linked to the SDL that the app ships with.
mkdir -p artifacts/floor
ln -sf ../publish/bench/libSDL3.so artifacts/floor/libSDL3.so.0
cc -O2 -Wall -Werror -o artifacts/floor/window bench/floor/window.c artifacts/publish/bench/libSDL3.so -Wl,-rpath,'$ORIGIN'
LIBGL_ALWAYS_SOFTWARE=1 exec artifacts/publish/bench/Joyloft.Bench "$@"
