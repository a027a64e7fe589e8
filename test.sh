#!/usr/bin/env bash
# Checks the formatting, builds everything and runs every test, those that play the real window included.
# Arguments go to `dotnet test`: ./test.sh --filter Desktop
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# A virtual display, a software OpenGL driver and a scripted pointer.
packages=(xvfb xdotool libgl1 libglx-mesa0 libgl1-mesa-dri libxcursor1 libxi6 libxinerama1 libxrandr2)

install_missing() {
  if ! command -v apt-get >/dev/null; then
    command -v Xvfb >/dev/null && command -v xdotool >/dev/null && return
    echo "The window tests need Linux with these packages or their like: ${packages[*]}" >&2
    exit 1
  fi

  local missing=() as_root=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  echo "Installing ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

install_missing
dotnet format whitespace --folder --verify-no-changes --exclude '**/obj' '**/bin'
dotnet build -c Release -v quiet
# A test that hangs is named and fails the run.
dotnet test -c Release --no-build --blame-hang-timeout 5m --blame-hang-dump-type none --results-directory artifacts "$@"
