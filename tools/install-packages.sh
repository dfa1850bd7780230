#!/usr/bin/env bash
# Installs the Debian packages that the game and its tests need and that are missing.
set -euo pipefail

command -v dpkg-query >/dev/null || exit 0

game=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6 libasound2)
tests=(xvfb xauth xdotool gcc libc6-dev)

# Newer releases renamed some libraries, and list the old name under Provides.
installed=$(dpkg-query -W -f '${db:Status-Abbrev} ${Package} ${Provides}\n' | grep '^ii' | tr ' ,' '\n')
missing=()
for package in "${game[@]}" "${tests[@]}"; do
  grep -qxF "$package" <<<"$installed" || missing+=("$package")
done
[ ${#missing[@]} -gt 0 ] || exit 0

as_root=()
[ "$(id -u)" -eq 0 ] || as_root=(sudo)
"${as_root[@]}" apt-get update -qq
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
