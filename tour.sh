#!/usr/bin/env bash
# Writes a screenshot of every screen and dialog into a folder, in three languages and three sizes of window.
set -euo pipefail
[ $# = 1 ] || { echo "Usage: tour.sh FOLDER" >&2; exit 2; }

mkdir -p "$1"
JOYLOFT_TOUR_FOLDER=$(cd "$1" && pwd) exec "$(dirname "$0")/test.sh" --filter-class '*.TourTests'
