#!/usr/bin/env bash
# A local Zelvo cluster to try: PostgreSQL, N stateless server instances, and nginx round-robin in front.
#   deploy/cluster.sh start [--instances N] [--port PORT] [--store postgres|sqlite] [--pool CONNECTIONS] [--dir DIR]
#                           [--pin-postgres CPUS] [--pin-instances CPUS[/CPUS...]] [--pin-nginx CPUS]
#   deploy/cluster.sh stop  [--dir DIR] [--purge]
#   deploy/cluster.sh status [--dir DIR]
# The balancer listens on 127.0.0.1:PORT (8080), instance i on PORT+i, PostgreSQL on PORT+100. Everything lives in
# DIR (.cluster in the repository): data, logs, pid files, and env, which holds the settings the operator command needs.
# The --pin options keep each part on cores of its own (taskset lists, "4-6"); instance i takes the i-th of the
# slash-separated lists, the last one when there are fewer.
set -euo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)

command=${1:-}
[ $# -gt 0 ] && shift
instances=2 port=8080 store=postgres pool=100 purge=0 dir=${ZELVO_CLUSTER_DIR:-$repo/.cluster}
pin_postgres="" pin_instances="" pin_nginx=""
while [ $# -gt 0 ]; do
  case "$1" in
    --instances) instances=$2; shift 2 ;;
    --port) port=$2; shift 2 ;;
    --store) store=$2; shift 2 ;;
    --pool) pool=$2; shift 2 ;;
    --dir) dir=$2; shift 2 ;;
    --purge) purge=1; shift ;;
    --pin-postgres) pin_postgres=$2; shift 2 ;;
    --pin-instances) pin_instances=$2; shift 2 ;;
    --pin-nginx) pin_nginx=$2; shift 2 ;;
    *) echo "unknown option: $1" >&2; exit 2 ;;
  esac
done

pg_bin() {
  local bin
  bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
  [ -n "$bin" ] || { echo "PostgreSQL is not installed (apt-get install postgresql)." >&2; exit 1; }
  echo "$bin"
}

# PostgreSQL refuses to run as root; there its files belong to the postgres user.
as_pg() { if [ "$(id -u)" -eq 0 ]; then runuser -u postgres -- "$@"; else "$@"; fi; }

# The command to put before a program to keep it on CPUS (nothing when CPUS is empty).
pin() { [ -n "$1" ] && printf '%s\n' taskset -c "$1"; return 0; }

# The i-th of the slash-separated lists in --pin-instances, the last when there are fewer.
instance_cpus() {
  local lists
  IFS=/ read -r -a lists <<<"$pin_instances"
  [ ${#lists[@]} -eq 0 ] && return 0
  local i=$(($1 - 1))
  [ "$i" -ge ${#lists[@]} ] && i=$((${#lists[@]} - 1))
  echo "${lists[$i]}"
}

nginx_bin() { command -v nginx 2>/dev/null || { [ -x /usr/sbin/nginx ] && echo /usr/sbin/nginx; } || { echo "nginx is not installed (apt-get install nginx)." >&2; exit 1; }; }

wait_for() { # url seconds
  local i
  for ((i = 0; i < $2 * 10; i++)); do
    curl -sf -o /dev/null "$1" && return 0
    sleep 0.1
  done
  echo "no answer from $1 within $2 s" >&2
  return 1
}

# commit_delay: with many instances committing at once, a commit waits 0.3 ms for others to share its WAL flush.
start_postgres() {
  local bin pgport=$((port + 100))
  bin=$(pg_bin)
  mkdir -p "$dir/pg"
  if [ ! -f "$dir/pg/data/PG_VERSION" ]; then
    umask 077
    openssl rand -hex 16 > "$dir/pg/password"
    umask 022
    [ "$(id -u)" -eq 0 ] && chown -R postgres: "$dir/pg"
    as_pg "$bin/initdb" -D "$dir/pg/data" -U zelvo --pwfile "$dir/pg/password" -A scram-sha-256 -E UTF8 >"$dir/pg/initdb.log"
  fi
  local pinned
  mapfile -t pinned < <(pin "$pin_postgres")
  as_pg "${pinned[@]}" "$bin/pg_ctl" -D "$dir/pg/data" -l "$dir/pg/postgres.log" -w -t 60 \
    -o "-p $pgport -k $dir/pg -c listen_addresses=127.0.0.1 -c max_connections=400 -c commit_delay=300" start >/dev/null
  PGPASSWORD=$(cat "$dir/pg/password") "$bin/psql" -h 127.0.0.1 -p "$pgport" -U zelvo -d postgres -tAc \
    "SELECT 1 FROM pg_database WHERE datname = 'zelvo'" | grep -q 1 ||
    PGPASSWORD=$(cat "$dir/pg/password") "$bin/createdb" -h 127.0.0.1 -p "$pgport" -U zelvo zelvo
  {
    echo "export ZELVO_Storage__Provider=postgres"
    echo "export ZELVO_Storage__ConnectionString='Host=127.0.0.1;Port=$pgport;Username=zelvo;Password=$(cat "$dir/pg/password");Database=zelvo;Maximum Pool Size=$pool'"
  } > "$dir/env"
}

start_nginx() {
  local i upstreams=""
  for ((i = 1; i <= instances; i++)); do upstreams+="    server 127.0.0.1:$((port + i)) max_fails=1 fail_timeout=5s;"$'\n'; done
  mkdir -p "$dir/nginx/scratch"
  cat > "$dir/nginx/nginx.conf" <<CONF
worker_processes 4;
pid $dir/nginx/nginx.pid;
error_log $dir/nginx/error.log warn;
events { worker_connections 4096; }
http {
  access_log off;
  # Clients and upstreams keep their connections (nginx's default closes them after 1000 requests): +3-4 % userInfo.
  keepalive_requests 100000;
  client_body_temp_path $dir/nginx/scratch/body;
  proxy_temp_path $dir/nginx/scratch/proxy;
  fastcgi_temp_path $dir/nginx/scratch/fastcgi;
  uwsgi_temp_path $dir/nginx/scratch/uwsgi;
  scgi_temp_path $dir/nginx/scratch/scgi;
  # Clients idle longer than 75 s are closed (nginx's default, beside Kestrel's Server:KeepAliveSeconds).
  keepalive_timeout 75s;
  upstream zelvo {
$upstreams    keepalive 256;
    keepalive_requests 100000;
    # Shorter than the instances' keep-alive (75 s), so nginx drops an idle upstream connection before Kestrel does.
    keepalive_timeout 60s;
  }
  server {
    listen 127.0.0.1:$port;
    client_max_body_size 3m;
    location / {
      proxy_pass http://zelvo;
      proxy_http_version 1.1;
      proxy_set_header Connection "";
      # \$http_host keeps the port the player used (\$host drops it), so picture addresses point back here.
      proxy_set_header Host \$http_host;
      proxy_set_header X-Forwarded-Host \$http_host;
      proxy_set_header X-Forwarded-Proto \$scheme;
      proxy_set_header X-Forwarded-For \$proxy_add_x_forwarded_for;
      proxy_next_upstream error timeout;
    }
  }
}
CONF
  [ "$(id -u)" -eq 0 ] && chown -R nobody "$dir/nginx/scratch"
  local pinned
  mapfile -t pinned < <(pin "$pin_nginx")
  "${pinned[@]}" "$(nginx_bin)" -p "$dir/nginx" -c "$dir/nginx/nginx.conf"
}

start() {
  if [ "$store" = sqlite ] && [ "$instances" -ne 1 ]; then
    echo "SQLite serves one instance; use --store postgres for more." >&2
    exit 2
  fi
  if compgen -G "$dir/instance-*.pid" >/dev/null; then
    echo "A cluster is already running in $dir; stop it first." >&2
    exit 1
  fi
  mkdir -p "$dir"
  dir=$(cd "$dir" && pwd)
  # The postgres and nginx users pass through the folder to their own parts of it.
  if [ "$(id -u)" -eq 0 ]; then
    chmod o+x "$dir"
    runuser -u postgres -- test -x "$dir" || { echo "The postgres user cannot reach $dir; choose a folder whose parents it may pass through." >&2; exit 1; }
  fi
  echo "building the server..."
  dotnet publish "$repo/src/Zelvo.Server" -c Release -o "$dir/server" --nologo -v q >"$dir/publish.log" || { cat "$dir/publish.log" >&2; exit 1; }
  if [ "$store" = postgres ]; then
    start_postgres
  else
    echo "export ZELVO_Storage__Provider=sqlite" > "$dir/env"
    echo "export ZELVO_Storage__Database='$dir/zelvo.db'" >> "$dir/env"
  fi
  # The Facebook stand-in's signing key needs no setting: it is made once in the database every instance shares.
  chmod 600 "$dir/env"
  local i
  for ((i = 1; i <= instances; i++)); do
    (
      # shellcheck disable=SC1091
      . "$dir/env"
      export ZELVO_Logging__LogLevel__Default=${ZELVO_Logging__LogLevel__Default:-Warning}
      mapfile -t pinned < <(pin "$(instance_cpus "$i")")
      setsid "${pinned[@]}" dotnet "$dir/server/Zelvo.Server.dll" --urls "http://127.0.0.1:$((port + i))" >"$dir/instance-$i.log" 2>&1 &
      echo $! > "$dir/instance-$i.pid"
    )
  done
  for ((i = 1; i <= instances; i++)); do wait_for "http://127.0.0.1:$((port + i))/privacy" 60; done
  start_nginx
  echo "$port" > "$dir/port"
  wait_for "http://127.0.0.1:$port/privacy" 30
  echo "Zelvo cluster ($store, $instances instance(s)) at http://127.0.0.1:$port"
  echo "operator: (. $dir/env && dotnet $dir/server/Zelvo.Server.dll withdrawals list)"
  echo "stop:     $0 stop --dir $dir"
}

stop() {
  [ -d "$dir" ] || { echo "No cluster in $dir."; return 0; }
  if [ -f "$dir/nginx/nginx.pid" ]; then
    "$(nginx_bin)" -p "$dir/nginx" -c "$dir/nginx/nginx.conf" -s quit 2>/dev/null || true
  fi
  local pidfile pid
  for pidfile in "$dir"/instance-*.pid; do
    [ -f "$pidfile" ] || continue
    pid=$(cat "$pidfile")
    kill "$pid" 2>/dev/null || true
    for _ in $(seq 100); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
    kill -9 "$pid" 2>/dev/null || true
    rm -f "$pidfile"
  done
  if [ -f "$dir/pg/data/postmaster.pid" ]; then
    as_pg "$(pg_bin)/pg_ctl" -D "$dir/pg/data" -m fast -w stop >/dev/null
  fi
  if [ "$purge" -eq 1 ]; then rm -rf "$dir"; fi
  echo "stopped"
}

status() {
  local pidfile
  for pidfile in "$dir"/instance-*.pid; do
    [ -f "$pidfile" ] || { echo "not running"; return 1; }
    if kill -0 "$(cat "$pidfile")" 2>/dev/null; then echo "$(basename "$pidfile" .pid): running"; else echo "$(basename "$pidfile" .pid): stopped"; fi
  done
  [ -f "$dir/nginx/nginx.pid" ] && kill -0 "$(cat "$dir/nginx/nginx.pid")" 2>/dev/null && echo "nginx: running on 127.0.0.1:$(cat "$dir/port")"
  return 0
}

case "$command" in
  start) start ;;
  stop) stop ;;
  status) status ;;
  *) sed -n '2,10p' "$0" | sed 's/^# \{0,1\}//'; exit 2 ;;
esac
