#!/usr/bin/env bash
# Builds Joyloft and starts it. Arguments, such as --fullscreen, go to the program.
set -euo pipefail
cd "$(dirname "$0")"
source tools/packages.sh

need_tools
need_packages "${WINDOW_PACKAGES[@]}"
tools/build-app.sh
exec artifacts/publish/this-machine/joyloft "$@"
