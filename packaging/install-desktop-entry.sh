#!/usr/bin/env bash
# Adds HouseEscape to the desktop's application menu, pointing at this folder wherever it was unpacked.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
mkdir -p "$apps"
sed "s|@DIR@|$here|g" "$here/houseescape.desktop" > "$apps/houseescape.desktop"
echo "added $apps/houseescape.desktop"
