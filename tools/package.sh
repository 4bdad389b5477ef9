#!/usr/bin/env bash
# Makes a release: the game published for linux-x64 (self-contained, ReadyToRun, the content folder beside it) as
# a folder and as a .deb, and the server published the same way as a folder with its systemd unit.
# Usage: tools/package.sh [--version X.Y.Z] [--output DIR] [--no-server] [--fast]
#   --version X.Y.Z  the version the game sends as "appVersion" and shows in its settings (default: the project's)
#   --output DIR     where the release goes (default: dist/ in the repository)
#   --no-server      the game only
#   --fast           gzip instead of xz inside the .deb (quicker to build, larger)
# Intermediate build files go to a temporary folder, never into the source tree, and no build server outlives the run.
set -euo pipefail
umask 022

root=$(cd "$(dirname "$0")/.." && pwd)
version=""
output="$root/dist"
server=1
compression=xz

usage() { sed -n '2,9p' "$0" | sed 's/^# \{0,1\}//'; }
while [ $# -gt 0 ]; do
  case "$1" in
    --version) [ $# -ge 2 ] || { echo "--version needs a value" >&2; exit 2; }; version=$2; shift 2 ;;
    --version=*) version=${1#*=}; shift ;;
    --output) [ $# -ge 2 ] || { echo "--output needs a folder" >&2; exit 2; }; output=$2; shift 2 ;;
    --output=*) output=${1#*=}; shift ;;
    --no-server) server=0; shift ;;
    --fast) compression=gzip; shift ;;
    -h|--help) usage; exit 0 ;;
    *) echo "Unknown option '$1'." >&2; usage >&2; exit 2 ;;
  esac
done

if [ -z "$version" ]; then
  version=$(dotnet msbuild "$root/src/Zelvo.Desktop/Zelvo.Desktop.csproj" -getProperty:Version -nologo)
fi
# Dotted numbers only: the version goes into MSBuild, the package's control file and file names.
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]]; then
  echo "--version needs three dotted numbers such as 1.2.3, not '$version'." >&2
  exit 2
fi
for tool in dotnet dpkg-deb; do
  command -v "$tool" >/dev/null 2>&1 || { echo "$tool is needed to make a release." >&2; exit 1; }
done

mkdir -p "$output"
output=$(cd "$output" && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/zelvo-package.XXXXXX")
trap 'rm -rf "$work"' EXIT
artifacts="$work/artifacts"

publish() { # project, destination
  rm -rf "$2"
  dotnet publish "$1" -c Release -r linux-x64 --self-contained true -p:PublishReadyToRun=true \
    -p:Version="$version" --artifacts-path "$artifacts" --disable-build-servers -o "$2" -nologo -v q
}

step() { echo "[$(date +%H:%M:%S)] $*"; }

game="$output/zelvo-$version-linux-x64"
step "publishing the game $version to $game"
publish "$root/src/Zelvo.Desktop/Zelvo.Desktop.csproj" "$game"
# Debug symbols stay out of a player's install.
find "$game" -maxdepth 1 -name '*.pdb' -delete
[ -x "$game/Zelvo" ] && [ -d "$game/content" ] || { echo "The published game lacks its executable or content." >&2; exit 1; }

step "painting the icons"
icons="$work/icons"
dotnet run --project "$root/tools/Zelvo.IconGen/Zelvo.IconGen.csproj" -c Release --artifacts-path "$artifacts" --disable-build-servers -- "$icons" >/dev/null

step "building the .deb"
stage="$work/deb"
mkdir -p "$stage/DEBIAN" "$stage/opt" "$stage/usr/bin" "$stage/usr/share/applications" "$stage/usr/share/icons" "$stage/usr/share/doc/zelvo"
cp -a "$game" "$stage/opt/zelvo"
install -m 0755 "$root/tools/package/zelvo.sh" "$stage/usr/bin/zelvo"
install -m 0644 "$root/tools/package/zelvo.desktop" "$stage/usr/share/applications/zelvo.desktop"
cp -a "$icons/hicolor" "$stage/usr/share/icons/hicolor"
printf 'Zelvo %s\nThe game lives in /opt/zelvo; each player'"'"'s settings and data in ~/.config/zelvo and ~/.local/share/zelvo.\n' \
  "$version" > "$stage/usr/share/doc/zelvo/README"
size=$(du -sk --exclude=DEBIAN "$stage" | cut -f1)
sed -e "s/@VERSION@/$version/" -e "s/@INSTALLED_SIZE@/$size/" "$root/tools/package/control.in" > "$stage/DEBIAN/control"
find "$stage" -type d -exec chmod 0755 {} +
deb="$output/zelvo_${version}_amd64.deb"
dpkg-deb --root-owner-group -Z"$compression" --build "$stage" "$deb" >/dev/null
step "wrote $deb"

if [ "$server" = 1 ]; then
  server_dir="$output/zelvo-server-$version-linux-x64"
  step "publishing the server $version to $server_dir"
  publish "$root/src/Zelvo.Server/Zelvo.Server.csproj" "$server_dir"
  find "$server_dir" -maxdepth 1 -name '*.pdb' -delete
  install -m 0644 "$root/deploy/zelvo-server.service" "$root/deploy/zelvo-server.env.example" "$server_dir/"
  step "wrote $server_dir"
fi
