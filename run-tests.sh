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
    # -noreset: a server with no client left resets, and a window opening in that moment fails.
    Xvfb ":$n" -screen 0 1280x720x24 -nolisten tcp -noreset >/dev/null 2>&1 &
    XVFB_PID=$!
    for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
    if kill -0 "$XVFB_PID" 2>/dev/null; then export DISPLAY=":$n"; break; fi
    XVFB_PID=""
  done
fi
out=$(mktemp)
# Progress as the tests finish: a dot per passed test (a count every hundred), an "s" per skipped one,
# each failure in full as it happens; build errors are shown too.
dotnet test HouseEscape.sln -c Release --nologo -v q --logger "console;verbosity=normal" "$@" 2>&1 | tee "$out" | awk '
  function dot(c) { printf "%s", c; n++; col++; if (col == 100) { printf " %d\n", n; col = 0 } fflush() }
  /^  Passed / { infail = 0; dot("."); next }
  /^  Skipped / { infail = 0; dot("s"); next }
  /^  Failed / { infail = 1; n++; if (col) printf "\n"; col = 0; print; fflush(); next }
  /^\[xUnit|^Test Run|^Total tests|^Results File/ { infail = 0 }
  /Long Running Test/ { if (col) printf "\n"; col = 0; sub(/^\[xUnit[^]]*\] */, ""); print; fflush(); next }
  infail || /: error [A-Z]+[0-9]+|Test Run Aborted|crashed/ { print; fflush() }
  END { if (col) printf "\n" }'
rc=${PIPESTATUS[0]}
passed=$(grep -c '^  Passed ' "$out")
failed=$(grep -c '^  Failed ' "$out")
rm -f "$out"
# A build failure or a crashed test host reports no failed test: count it as a failure.
if [ "$rc" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
if [ "$rc" -eq 0 ] && [ "$passed" -eq 0 ]; then rc=1; failed=1; fi
echo "${passed} passed, ${failed} failed"
exit "$rc"
