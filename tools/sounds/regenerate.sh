#!/usr/bin/env bash
# Brings content/sounds up to date with the words and tunes in content/, and checks every clip.
# Runs on Debian 12 and installs what it lacks. The output is committed, so nobody else needs these tools.
set -euo pipefail
cd "$(dirname "$0")/../.."

packages=(python3 sox ffmpeg vorbis-tools abcmidi fluidsynth fluid-soundfont-gm espeak-ng rhvoice rhvoice-english rhvoice-russian)
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

# RHVoice is in the non-free component, which is added to a copy of apt's sources so that the system's own stay as they are.
install_packages() {
  mkdir -p "$scratch/sources" "$scratch/lists/partial"
  for source in /etc/apt/sources.list /etc/apt/sources.list.d/*.{list,sources}; do
    [ -f "$source" ] || continue
    sed -E '/^(Components:|deb ).*\bmain\b/ s/$/ non-free/' "$source" >"$scratch/sources/$(basename "$source")"
  done
  local apt=(apt-get -qq -o Dir::Etc::SourceList=/dev/null -o "Dir::Etc::SourceParts=$scratch/sources"
    -o "Dir::State::Lists=$scratch/lists")
  [ "$(id -u)" = 0 ] || apt=(sudo "${apt[@]}")
  "${apt[@]}" update
  "${apt[@]}" install -y --no-install-recommends "${packages[@]}"
  "${apt[@]}" -o Dir::Etc::SourceParts=/dev/null update # Empties the lists again, which may belong to root.
}

installed=$(dpkg-query -W -f '${db:Status-Status}\n' "${packages[@]}" 2>/dev/null | grep -cx installed || true)
[ "$installed" = "${#packages[@]}" ] || install_packages

dotnet build tools/content-builder -v q -nologo
dotnet run --project tools/content-builder --no-build -- speech-list >"$scratch/speech.tsv"
python3 tools/sounds/regenerate.py content "$scratch/speech.tsv"
