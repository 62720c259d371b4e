#!/usr/bin/env bash
# Runs every test. On a fresh machine it first installs what the window tests need and the machine lacks (an X
# server without a screen, xdotool, xev, chattr, the libraries of the window, the sound and the text), then runs
# dotnet test on the whole solution. Extra arguments go to dotnet test.
set -euo pipefail
cd "$(dirname "$0")"

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xauth >/dev/null 2>&1 || need+=(xauth)
# real X input events on the window for the input tests
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
# xev, to see when a window comes on the screen
command -v xev >/dev/null 2>&1 || need+=(x11-utils)
# chattr makes a folder truly read-only for the save-fault tests when they run as root
command -v chattr >/dev/null 2>&1 || need+=(e2fsprogs)
# the window (OpenGL, X11), the sound library and the font the game draws its text with
libs=$( (ldconfig -p || /sbin/ldconfig -p) 2>/dev/null || true)
has_lib() { [[ "$libs" == *"$1"* ]]; }
has_lib 'libGL.so.1 ' || need+=(libgl1)
has_lib 'libGLX_mesa.so.0 ' || need+=(libgl1-mesa-dri)
has_lib 'libXcursor.so.1 ' || need+=(libxcursor1)
has_lib 'libXrandr.so.2 ' || need+=(libxrandr2)
has_lib 'libXinerama.so.1 ' || need+=(libxinerama1)
has_lib 'libXi.so.6 ' || need+=(libxi6)
has_lib 'libasound.so.2 ' || need+=(libasound2)
command -v fc-match >/dev/null 2>&1 || need+=(fontconfig)
[ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || need+=(fonts-dejavu-core)
if [ ${#need[@]} -gt 0 ]; then
  echo "installing: ${need[*]}"
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  # Ubuntu 24.04 and later name the sound library libasound2t64.
  if [[ " ${need[*]} " == *" libasound2 "* ]] && apt-cache show libasound2t64 >/dev/null 2>&1; then
    need=("${need[@]/#libasound2/libasound2t64}")
  fi
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${need[@]}" >/dev/null
fi

dotnet test Quellin.slnx "$@"
