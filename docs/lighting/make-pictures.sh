#!/usr/bin/env bash
# Writes the fixed views of the house as PNG files into a folder (default: this one), so the look can be
# compared in review: every view at medium quality, two of them at each level, and the player's own
# camera after the wake-up. Needs a display (DISPLAY, or Xvfb :N with LIGHT_PICTURES_DISPLAY=N).
# Usage: docs/lighting/make-pictures.sh [OUTDIR]
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="${1:-$here}"
mkdir -p "$out"
XVFB_PID=""
cleanup() { if [ -n "$XVFB_PID" ]; then kill "$XVFB_PID" 2>/dev/null; wait "$XVFB_PID" 2>/dev/null || true; fi; }
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ]; then
  n="${LIGHT_PICTURES_DISPLAY:-99}"
  Xvfb ":$n" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  XVFB_PID=$!
  for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
  export DISPLAY=":$n"
fi
dotnet build -c Release "$root/src/desktop" -v q --nologo >/dev/null
game="$root/src/desktop/bin/Release/net10.0/HouseEscape.dll"
failed=0
shot() { # name quality [view]
  local name="$1" q="$2" view="${3:-}" args
  if [ -n "$view" ]; then args=(--view "$view" --no-ui --frames 240); else args=(--frames 1300); fi
  if dotnet "$game" --width 800 --height 450 --seed 1 --quality "$q" "${args[@]}" --screenshot "$out/$name-q$q.png" >/dev/null 2>&1; then
    echo "$out/$name-q$q.png"
  else
    echo "failed: $name-q$q" >&2; failed=1
  fi
}
views=(
  "hall 11,1.7,1,0,5"
  "living 1,1.7,1,45,5"
  "kitchen 1,1.7,15,135,5"
  "bedroom 21,1.7,1,-45,5"
  "upper-hall 11,5.3,1,0,5"
  "yard 11,3,-12,0,8"
  "cellar 11,-1.9,3,0,10"
  "attic 6,8.9,5,60,10"
  "living-corner 6,1.2,7.5,-130,25"
)
for v in "${views[@]}"; do
  set -- $v
  shot "$1" 1 "$2"
done
for v in "${views[@]:0:2}"; do
  set -- $v
  shot "$1" 0 "$2"
  shot "$1" 2 "$2"
done
for q in 0 1 2; do shot camera "$q"; done
exit "$failed"
