#!/usr/bin/env bash
# PostgreSQL's own cost of a claim (a level start and its level end), without the server: pgbench runs the level
# functions, the batched session they replaced, and a claim's two essential writes, by turns, on a cluster from
# deploy/cluster.sh with PostgreSQL pinned to its cores; prints claims per second and PostgreSQL's CPU a claim
# (from /proc: the postmaster, its live children and those it reaped).
#   bench/postgres/claim-cost.sh [--pg-cores 4-6] [--client-cores 0-3] [--clients 64] [--seconds 8] [--rounds 3]
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
pg_cores=4-6 client_cores=0-3 clients=64 seconds=8 rounds=3 port=18700
while [ $# -gt 0 ]; do
  case "$1" in
    --pg-cores) pg_cores=$2; shift 2 ;;
    --client-cores) client_cores=$2; shift 2 ;;
    --clients) clients=$2; shift 2 ;;
    --seconds) seconds=$2; shift 2 ;;
    --rounds) rounds=$2; shift 2 ;;
    *) echo "unknown option: $1" >&2; exit 2 ;;
  esac
done
dir=$(mktemp -d -t zelvo-claim-cost-XXXX)
chmod o+x "$dir"
trap '"$repo/deploy/cluster.sh" stop --dir "$dir/c" --purge >/dev/null; rm -rf "$dir"' EXIT
"$repo/deploy/cluster.sh" start --instances 1 --port "$port" --dir "$dir/c" --pin-postgres "$pg_cores" >/dev/null
bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -n 1)
PGPASSWORD=$(cat "$dir/c/pg/password")
export PGPASSWORD
psql() { "$bin/psql" -h 127.0.0.1 -p $((port + 100)) -U zelvo -d zelvo -qtA "$@"; }
# One player and one token (the hash of its uid) for each pgbench client.
psql -c "INSERT INTO players (uid, invite_code, heart_num, heart_refill_at, coin, balance, game_node, created_at)
           SELECT g, 'CC' || g, 30, 0, 0, 0, 1, 0 FROM generate_series(1, $clients) g;
         INSERT INTO tokens (token_hash, uid, device_key, created_at, last_used_at)
           SELECT sha256(g::text::bytea), g, 'cc' || g, 0, 2000000000 FROM generate_series(1, $clients) g;"
postmaster=$(head -n 1 "$dir/c/pg/data/postmaster.pid")
cpu() {
  local total=0 pid stat fields
  for stat in /proc/[0-9]*/stat; do
    pid=${stat#/proc/}; pid=${pid%/stat}
    fields=$(cat "$stat" 2>/dev/null) || continue
    read -r -a f <<<"${fields##*) }"
    if [ "$pid" -eq "$postmaster" ] || [ "${f[1]}" -eq "$postmaster" ]; then total=$((total + f[11] + f[12])); fi
    if [ "$pid" -eq "$postmaster" ]; then total=$((total + f[13] + f[14])); fi
  done
  echo "$total"
}
for ((r = 1; r <= rounds; r++)); do
  for script in level-functions batched-session claim-writes; do
    before=$(cpu)
    out=$(taskset -c "$client_cores" "$bin/pgbench" -n -M prepared -c "$clients" -j 4 -T "$seconds" -f "$here/$script.sql" \
      -h 127.0.0.1 -p $((port + 100)) -U zelvo zelvo 2>&1)
    after=$(cpu)
    tps=$(grep -oE '^tps = [0-9.]+' <<<"$out" | grep -oE '[0-9.]+$')
    awk -v s="$script" -v t="$tps" -v c=$((after - before)) -v d="$seconds" \
      'BEGIN { printf "%-16s %7.0f claims/s  PostgreSQL %4.0f µs CPU a claim\n", s, t, c * 1e4 / (t * d) }'
  done
done
echo "load average: $(cat /proc/loadavg)"
