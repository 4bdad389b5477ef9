#!/bin/sh
# zelvo-server: the installed Zelvo server with the service's own settings, for operator commands
# ("zelvo-server withdrawals list") or to run the server in the foreground. See zelvo-server(1).
# It reads what the unit reads: its defaults, then /etc/zelvo/server.env over them, and /etc/zelvo/server.json;
# it works in /var/lib/zelvo, as the zelvo user (started as root, it gives up root first).
set -eu
env_file=/etc/zelvo/server.env
state=/var/lib/zelvo
server=/opt/zelvo-server/Zelvo.Server
user=zelvo

if [ ! -r "$env_file" ]; then
  echo "zelvo-server: cannot read $env_file; run it as root (sudo zelvo-server ...) or as the $user user." >&2
  exit 2
fi
if [ ! -d "$state" ]; then
  echo "zelvo-server: $state is missing; reinstall the zelvo-server package." >&2
  exit 2
fi

# The unit's Environment= lines, then its EnvironmentFile=, whose values win.
ZELVO_Storage__Database=$state/zelvo.db
ZELVO_urls=http://127.0.0.1:8080
ZELVO_SETTINGS_FILE=/etc/zelvo/server.json
DOTNET_NOLOGO=1
export ZELVO_Storage__Database ZELVO_urls ZELVO_SETTINGS_FILE DOTNET_NOLOGO
set -a
# shellcheck source=/dev/null
. "$env_file"
set +a
HOME=$state
export HOME

cd "$state"
if [ "$(id -u)" = 0 ]; then
  # Files the server makes (the database, its journal, the signing key) stay the service's own.
  exec setpriv --reuid="$user" --regid="$user" --init-groups --inh-caps=-all -- "$server" "$@"
fi
exec "$server" "$@"
