#!/usr/bin/env bash
# Builds everything and runs every test project (the projects side by side; their reports are
# printed one after the other).
set -euo pipefail
cd "$(dirname "$0")"
dotnet build PandaSky.slnx -c Debug -nologo -v q
if ! command -v Xvfb >/dev/null 2>&1; then
  echo "note: Xvfb is not installed: the window tests are skipped (apt-get install xvfb xauth xdotool)"
fi
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
projects=(tests/*/*.csproj)
pids=()
for i in "${!projects[@]}"; do
  dotnet test "${projects[i]}" --no-build -nologo -v q > "$logs/$i.log" 2>&1 &
  pids+=($!)
done
status=0 passed=0 failed=0 skipped=0
for i in "${!projects[@]}"; do
  wait "${pids[i]}" || status=1
  echo "== ${projects[i]}"
  cat "$logs/$i.log"
  # "Passed!  - Failed:     0, Passed:    63, Skipped:     0, Total: ..."
  if line=$(grep -E "^(Passed|Failed|Skipped)! +- Failed: " "$logs/$i.log" | tail -1); then
    f=$(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$line")
    p=$(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$line")
    s=$(sed -E 's/.*Skipped: +([0-9]+).*/\1/' <<<"$line")
    passed=$((passed + p)) failed=$((failed + f)) skipped=$((skipped + s))
  else
    status=1
  fi
done
echo "tests: $passed passed, $failed failed, $skipped skipped"
exit $status
