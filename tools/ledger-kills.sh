#!/usr/bin/env bash
# Kills matches of every game at random moments (saves and deal counts, a few per match), enters them
# again through the lobby and checks the ledger after each: the fee once, the pot once on a win, one game
# played per deal board, nothing counted twice.
#   tools/ledger-kills.sh [KILLS] [SEED] [RUNS]   (defaults 500, 1, 4: RUNS processes side by side)
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-500}
seed=${2:-1}
runs=${3:-4}
dotnet build tests/Game.Tests -v q -nologo >/dev/null
per=$(( (kills + runs - 1) / runs ))
pids=()
for ((r = 0; r < runs; r++)); do
  LEDGER_KILLS=$per LEDGER_SEED=$((seed + r * 1000)) dotnet test tests/Game.Tests --no-build -v q -nologo \
    --filter "FullyQualifiedName~LedgerKillResumeTests.Random_kills" \
    >"/tmp/ledger-kills-$$-$r.log" 2>&1 &
  pids+=($!)
done
status=0
for ((r = 0; r < runs; r++)); do
  if ! wait "${pids[$r]}"; then
    status=1
    echo "run $r (seed $((seed + r * 1000))) broke the ledger:"
    grep -E "Error Message|killed at" -A2 "/tmp/ledger-kills-$$-$r.log" | head -20
  fi
done
rm -f /tmp/ledger-kills-$$-*.log
[ $status -eq 0 ] && echo "no ledger break in $((per * runs)) kills"
exit $status
