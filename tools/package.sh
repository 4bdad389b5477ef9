#!/usr/bin/env bash
# Makes a release: the game and the server published for linux-x64 (self-contained, ReadyToRun), each as a folder and
# as a .deb that lintian accepts (zelvo_VERSION_amd64.deb, zelvo-server_VERSION_amd64.deb).
# Usage: tools/package.sh [--version X.Y.Z] [--output DIR] [--no-server] [--no-game] [--fast]
#   --version X.Y.Z  the version the game sends as "appVersion" and shows in its settings (default: the project's)
#   --output DIR     where the release goes (default: dist/ in the repository)
#   --no-server      the game only
#   --no-game        the server only
#   --fast           gzip instead of xz inside the .deb (quicker to build, larger)
# ZELVO_MAINTAINER ("Name <address>") is the packages' maintainer; ZELVO_HOMEPAGE the project's web address, under
# which the store listing's screenshots live (screenshots/*.png).
# Intermediate build files go to a temporary folder, never into the source tree, and no build server outlives the run.
set -euo pipefail
umask 022

root=$(cd "$(dirname "$0")/.." && pwd)
version=""
output="$root/dist"
server=1
game=1
compression=xz
maintainer=${ZELVO_MAINTAINER:-Zelvo developers <packages@zelvo.example.org>}
homepage=${ZELVO_HOMEPAGE:-https://zelvo.example.org}

usage() { sed -n '2,12p' "$0" | sed 's/^# \{0,1\}//'; }
while [ $# -gt 0 ]; do
  case "$1" in
    --version) [ $# -ge 2 ] || { echo "--version needs a value" >&2; exit 2; }; version=$2; shift 2 ;;
    --version=*) version=${1#*=}; shift ;;
    --output) [ $# -ge 2 ] || { echo "--output needs a folder" >&2; exit 2; }; output=$2; shift 2 ;;
    --output=*) output=${1#*=}; shift ;;
    --no-server) server=0; shift ;;
    --no-game) game=0; shift ;;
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
# Both go into the control files and the metainfo as they stand.
name_address='^[A-Za-z0-9][A-Za-z0-9 .'"'"'-]* <[A-Za-z0-9._%+-]+@[A-Za-z0-9.-]+\.[A-Za-z]{2,}>$'
if ! [[ "$maintainer" =~ $name_address ]]; then
  echo "ZELVO_MAINTAINER needs the form 'Name <address@host.example>', not '$maintainer'." >&2
  exit 2
fi
web_address='^https://[A-Za-z0-9.-]+(/[A-Za-z0-9._~/-]*)?$'
if ! [[ "$homepage" =~ $web_address ]]; then
  echo "ZELVO_HOMEPAGE needs an https:// address, not '$homepage'." >&2
  exit 2
fi
homepage=${homepage%/}
for tool in dotnet dpkg-deb file strip gzip; do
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

package="$root/tools/package"
# shellcheck source=tools/package/debian.sh
. "$package/debian.sh"
# The changelog's date: the release's commit, so that a rebuild of one commit gives the same packages.
when=$(git -C "$root" log -1 --format=%cD 2>/dev/null || true)
[ -n "$when" ] || when=$(date -R)

if [ "$game" = 1 ]; then
  game_dir="$output/zelvo-$version-linux-x64"
  step "publishing the game $version to $game_dir"
  publish "$root/src/Zelvo.Desktop/Zelvo.Desktop.csproj" "$game_dir"
  # Debug symbols stay out of a player's install.
  find "$game_dir" -maxdepth 1 -name '*.pdb' -delete
  [ -x "$game_dir/Zelvo" ] && [ -d "$game_dir/content" ] || { echo "The published game lacks its executable or content." >&2; exit 1; }

  step "painting the icons"
  icons="$work/icons"
  dotnet run --project "$root/tools/Zelvo.IconGen/Zelvo.IconGen.csproj" -c Release --artifacts-path "$artifacts" --disable-build-servers -- "$icons" >/dev/null

  step "building the game's .deb"
  stage="$work/deb-game"
  mkdir -p "$stage/opt" "$stage/usr/bin" "$stage/usr/share/applications" "$stage/usr/share/icons" "$stage/usr/share/metainfo" "$stage/usr/share/lintian/overrides"
  cp -a "$game_dir" "$stage/opt/zelvo"
  install -m 0755 "$package/zelvo.sh" "$stage/usr/bin/zelvo"
  install -m 0644 "$package/zelvo.desktop" "$stage/usr/share/applications/zelvo.desktop"
  cp -a "$icons/hicolor" "$stage/usr/share/icons/hicolor"
  sed -e "s/@VERSION@/$version/g" -e "s|@HOMEPAGE@|$homepage|g" -e "s/@DATE@/$(date -d "$when" +%Y-%m-%d)/" \
    "$package/zelvo.metainfo.xml" > "$stage/usr/share/metainfo/org.zelvo.Zelvo.metainfo.xml"
  install -m 0644 "$package/zelvo.lintian-overrides" "$stage/usr/share/lintian/overrides/zelvo"
  deb_docs "$stage" zelvo "$version" "$package/zelvo.copyright" "$maintainer" "$when"
  deb_man "$stage" "$package/zelvo.6"
  deb_strip "$stage"
  deb_modes "$stage"
  deb_control "$stage" "$package/control.in" "$version" "$maintainer"
  deb="$output/zelvo_${version}_amd64.deb"
  deb_build "$stage" "$deb" "$compression"
  step "wrote $deb"
fi

if [ "$server" = 1 ]; then
  server_dir="$output/zelvo-server-$version-linux-x64"
  step "publishing the server $version to $server_dir"
  publish "$root/src/Zelvo.Server/Zelvo.Server.csproj" "$server_dir"
  find "$server_dir" -maxdepth 1 -name '*.pdb' -delete
  # The folder also serves an install by hand: the unit and the settings beside the program.
  install -m 0644 "$root/deploy/zelvo-server.service" "$root/deploy/zelvo-server.env.example" "$server_dir/"
  install -m 0644 "$package/zelvo-server.json" "$server_dir/zelvo-server.json.example"

  step "building the server's .deb"
  stage="$work/deb-server"
  mkdir -p "$stage/opt" "$stage/usr/bin" "$stage/etc/zelvo" "$stage/usr/lib/systemd/system" "$stage/usr/lib/sysusers.d" "$stage/usr/share/lintian/overrides"
  cp -a "$server_dir" "$stage/opt/zelvo-server"
  rm -f "$stage/opt/zelvo-server/zelvo-server.service" "$stage/opt/zelvo-server/zelvo-server.env.example" "$stage/opt/zelvo-server/zelvo-server.json.example"
  install -m 0755 "$root/deploy/zelvo-server" "$stage/usr/bin/zelvo-server"
  install -m 0644 "$root/deploy/zelvo-server.service" "$stage/usr/lib/systemd/system/zelvo-server.service"
  install -m 0644 "$package/zelvo-server.sysusers" "$stage/usr/lib/sysusers.d/zelvo-server.conf"
  install -m 0644 "$root/deploy/zelvo-server.env.example" "$stage/etc/zelvo/server.env"
  install -m 0644 "$package/zelvo-server.json" "$stage/etc/zelvo/server.json"
  install -m 0644 "$package/zelvo-server.lintian-overrides" "$stage/usr/share/lintian/overrides/zelvo-server"
  deb_docs "$stage" zelvo-server "$version" "$package/zelvo-server.copyright" "$maintainer" "$when"
  deb_man "$stage" "$package/zelvo-server.1"
  deb_strip "$stage"
  deb_modes "$stage"
  deb_control "$stage" "$package/zelvo-server.control.in" "$version" "$maintainer" \
    "$package/zelvo-server.postinst" "$package/zelvo-server.prerm" "$package/zelvo-server.postrm"
  deb="$output/zelvo-server_${version}_amd64.deb"
  deb_build "$stage" "$deb" "$compression"
  step "wrote $deb"
fi
