#!/usr/bin/env bash
# Builds everything and runs every test project.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build PandaSky.slnx -c Debug -nologo -v q
status=0
for proj in tests/*/*.csproj; do
  echo "== $proj"
  dotnet test "$proj" --no-build -nologo -v q || status=1
done
exit $status
