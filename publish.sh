#!/usr/bin/env bash
# Makes the two release folders a player unpacks and runs: dist/HouseEscape-linux-x64 and dist/HouseEscape-win-x64
# (self-contained, ReadyToRun, raylib's native library beside the executable; see src/desktop/Properties/PublishProfiles).
set -euo pipefail
cd "$(dirname "$0")"
out=${1:-dist}
for rid in linux-x64 win-x64; do
  dir="$out/HouseEscape-$rid"
  rm -rf "$dir"
  dotnet publish src/desktop -p:PublishProfile=$rid -o "$dir" --nologo -v q
  rm -f "$dir"/*.pdb
done
linux="$out/HouseEscape-linux-x64"
# The icon is painted by the game itself; the desktop entry points at the folder once it is installed.
"$linux/HouseEscape" --write-icon "$linux/houseescape.png"
cp "$linux/houseescape.png" "$out/HouseEscape-win-x64/houseescape.png"
cp packaging/houseescape.desktop packaging/install-desktop-entry.sh "$linux/"
"$linux/HouseEscape" --version
echo "made $linux and $out/HouseEscape-win-x64"
