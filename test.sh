#!/usr/bin/env bash
# Runs every test: the unit and play-through tests, then the game in a real window on a
# virtual display.
set -euo pipefail
cd "$(dirname "$0")"

.ci/install-deps test
echo "== test: dotnet test"
dotnet test Vornalink.slnx
echo "== test: window smoke test"
.ci/smoke-window
