#!/usr/bin/env bash
# Makes the downloads in artifacts/downloads: self-contained, with content and notices. Arguments choose systems: ./publish.sh win-x64
set -euo pipefail
cd "$(dirname "$0")"
source tools/packages.sh

systems=("$@")
[ $# -gt 0 ] || systems=(linux-x64 win-x64 osx-arm64)
need_tools
mkdir -p artifacts/downloads

for system in "${systems[@]}"; do
  stage="artifacts/publish/$system"
  rm -rf "$stage"
  [[ $system != "$(dotnet --info | awk '/RID:/ { print $2 }')" ]] || need_packages "${NATIVE_BUILD_PACKAGES[@]}"
  dotnet publish src/app --verbosity quiet --runtime "$system" --self-contained --output "$stage/Joyloft"

  # The native libraries for Windows bring 120 MB of debugging symbols, and the program compiled to native code 45 MB.
  find "$stage" \( -name '*.pdb' -o -name '*.dbg' \) -delete

  archive="$PWD/artifacts/downloads/joyloft-$system"
  if [[ $system == win-* ]]; then
    need_packages zip
    archive+=.zip
    rm -f "$archive"
    (cd "$stage" && zip -qr "$archive" Joyloft)
  else
    archive+=.tar.gz
    tar -czf "$archive" -C "$stage" Joyloft
  fi
  du -h "$archive"
done
