#!/usr/bin/env bash
# Checks everything: formatting, the build, the tests, and the real program in a real window.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

step() { printf '\n== %s (%d s)\n' "$1" "$SECONDS"; }

step "System packages"
tools/install-packages.sh

step "Build"
dotnet build Tarnwick.slnx -c Release -v quiet --disable-build-servers

step "Formatting"
dotnet format Tarnwick.slnx --verify-no-changes --no-restore

step "Tests"
dotnet test Tarnwick.slnx -c Release --no-build

step "Career"
dotnet artifacts/bin/Tarnwick.Playtest/release/Tarnwick.Playtest.dll career --sittings 2 --minutes 8

step "Monkey"
dotnet artifacts/bin/Tarnwick.Playtest/release/Tarnwick.Playtest.dll monkey --seeds 4 --actions 700
dotnet artifacts/bin/Tarnwick.Playtest/release/Tarnwick.Playtest.dll monkey --seeds 4 --actions 700 --faults

step "The real window"
xvfb-run -a -s "-screen 0 1400x1200x24" tests/desktop/window.sh artifacts/bin/Tarnwick.Desktop/release/Tarnwick.Desktop.dll

step "Nothing drawn for the first time in play"
xvfb-run -a -s "-screen 0 2400x2400x24" dotnet artifacts/bin/Tarnwick.Playtest/release/Tarnwick.Playtest.dll draws

step "Gallery"
xvfb-run -a -s "-screen 0 2400x2400x24" dotnet artifacts/bin/Tarnwick.Playtest/release/Tarnwick.Playtest.dll gallery artifacts/gallery

step "All green"
