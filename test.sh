#!/usr/bin/env bash
# Builds everything and runs every test project.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build PandaSky.slnx -c Debug -nologo -v q
if ! command -v Xvfb >/dev/null 2>&1; then
  echo "note: Xvfb is not installed: the window tests are skipped (apt-get install xvfb xauth xdotool)"
fi
status=0 passed=0 failed=0 skipped=0
for proj in tests/*/*.csproj; do
  echo "== $proj"
  out=$(mktemp)
  dotnet test "$proj" --no-build -nologo -v q 2>&1 | tee "$out" || status=1
  # "Passed!  - Failed:     0, Passed:    63, Skipped:     0, Total: ..."
  if line=$(grep -E "^(Passed|Failed|Skipped)! +- Failed: " "$out" | tail -1); then
    f=$(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$line")
    p=$(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$line")
    s=$(sed -E 's/.*Skipped: +([0-9]+).*/\1/' <<<"$line")
    passed=$((passed + p)) failed=$((failed + f)) skipped=$((skipped + s))
  else
    status=1
  fi
  rm -f "$out"
done
echo "tests: $passed passed, $failed failed, $skipped skipped"
exit $status
