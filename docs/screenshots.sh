#!/usr/bin/env bash
# Makes the README's pictures again (docs/map.png, docs/kitchen.png, docs/dialog.png): the game plays
# tools/Screenshots/tour.txt in its real window and saves the frames with its own screenshot option.
# Needs an X display: DISPLAY, or Xvfb installed (it is started for the run).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run --project tools/Screenshots -- docs
