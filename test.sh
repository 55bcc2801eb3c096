#!/usr/bin/env bash
# Runs every test of the solution; extra arguments go to dotnet test.
set -euo pipefail
cd "$(dirname "$0")"
export SKATER_DATA_DIR="${SKATER_DATA_DIR:-$(mktemp -d)}"
exec dotnet test Skater.slnx "$@"
