#!/usr/bin/env bash
# Installs what the game needs, builds it and starts it. Options are passed on to the game,
# for example: ./run.sh --data-dir /tmp/fresh-start
set -euo pipefail
cd "$(dirname "$0")"

.ci/install-deps run
.ci/publish-game out/game >&2
exec dotnet out/game/vornalink3.dll "$@"
