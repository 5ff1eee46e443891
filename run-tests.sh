#!/usr/bin/env bash
# Runs every test and ends with one line "N passed, N failed"; exits 0 only if all passed.
# Window tests need a display: without one, a private Xvfb is started if it is installed
# (HOUSEESCAPE_TEST_DISPLAY picks its number, e.g. 111).
set -u
cd "$(dirname "$0")"
XVFB_PID=""
cleanup() { if [ -n "$XVFB_PID" ]; then kill "$XVFB_PID" 2>/dev/null; wait "$XVFB_PID" 2>/dev/null; fi; }
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null 2>&1; then
  for n in ${HOUSEESCAPE_TEST_DISPLAY:-97 98 99 101 103 105 107}; do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
    XVFB_PID=$!
    for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
    if kill -0 "$XVFB_PID" 2>/dev/null; then export DISPLAY=":$n"; break; fi
    XVFB_PID=""
  done
fi
out=$(mktemp)
dotnet test HouseEscape.sln --nologo -v q "$@" 2>&1 | tee "$out"
rc=${PIPESTATUS[0]}
# One summary line per test assembly: "Passed!  - Failed: 0, Passed: 181, Skipped: 0, Total: 181 ...".
read -r passed failed < <(awk '
  /(Passed|Failed)! +- +Failed: +[0-9]+, +Passed: +[0-9]+/ {
    for (i = 1; i <= NF; i++) {
      if ($i == "Failed:") { v = $(i + 1); gsub(/[^0-9]/, "", v); f += v }
      if ($i == "Passed:") { v = $(i + 1); gsub(/[^0-9]/, "", v); p += v }
    }
  }
  END { print p + 0, f + 0 }' "$out")
rm -f "$out"
# A build failure or a crashed test host prints no summary: count it as a failure.
if [ "$rc" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
if [ "$rc" -eq 0 ] && [ "$passed" -eq 0 ]; then rc=1; failed=1; fi
echo "${passed} passed, ${failed} failed"
exit "$rc"
