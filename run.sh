#!/usr/bin/env bash
# Installs what the game needs, builds it and starts it. Options are passed on to the game,
# for example: ./run.sh --data-dir /tmp/fresh-start
set -euo pipefail
cd "$(dirname "$0")"

.ci/install-deps run
# The program compiled ahead of time (see .ci/publish-game); the line it prints starts it.
start="$(.ci/publish-game out/game)"
exec $start "$@"
