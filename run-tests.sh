#!/usr/bin/env bash
# Runs every test. Window tests need a display: without one, a private Xvfb is started if installed.
set -u
cd "$(dirname "$0")"
XVFB_PID=""
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null 2>&1; then
  for n in 97 98 99 101 103; do
    if [ ! -e /tmp/.X11-unix/X$n ]; then
      Xvfb :$n -screen 0 1280x720x24 >/dev/null 2>&1 &
      XVFB_PID=$!
      export DISPLAY=:$n
      sleep 1
      break
    fi
  done
fi
cleanup() { [ -n "$XVFB_PID" ] && kill "$XVFB_PID" 2>/dev/null; }
trap cleanup EXIT
out=$(mktemp)
dotnet test HouseEscape.sln --nologo -v q "$@" 2>&1 | tee "$out"
rc=${PIPESTATUS[0]}
passed=$(grep -Eo 'Passed: +[0-9]+' "$out" | grep -Eo '[0-9]+' | paste -sd+ - | bc 2>/dev/null || echo 0)
failed=$(grep -Eo 'Failed: +[0-9]+' "$out" | grep -Eo '[0-9]+' | paste -sd+ - | bc 2>/dev/null || echo 0)
rm -f "$out"
[ -z "$passed" ] && passed=0
[ -z "$failed" ] && failed=0
if [ "$rc" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "${passed} passed, ${failed} failed"
exit "$rc"
