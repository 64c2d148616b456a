# Sourced by the scripts at the top of the repository: what each needs from the system, and how to get it.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 TESTINGPLATFORM_TELEMETRY_OPTOUT=1

WINDOW_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxfixes3 libxi6 libpulse0)
NO_DISPLAY_PACKAGES=(libegl1 libegl-mesa0 xvfb xdotool procps)
SOUND_BENCH_PACKAGES=(ffmpeg stress-ng pulseaudio pulseaudio-utils)
# The Linux program is compiled to native code, which gcc links.
NATIVE_BUILD_PACKAGES=(gcc libc6-dev)

need_tools() {
  command -v dotnet >/dev/null || { echo "Joyloft needs the .NET 10 SDK, and 'dotnet' is not on the path." >&2; exit 1; }
  command -v npm >/dev/null || { echo "Joyloft needs Node.js for its pictures and font, and 'npm' is not on the path." >&2; exit 1; }
}

# Installs those of the given Debian packages that are missing. Other systems are trusted to have their own equivalents.
need_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" != 0 ]; then
    sudo -n true 2>/dev/null || { echo "Please install what is missing: sudo apt-get install ${missing[*]}" >&2; exit 1; }
    as_root=(sudo)
  fi

  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
