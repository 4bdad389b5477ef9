# Shared steps of tools/package.sh for a .deb that a Debian repository would take: file modes, stripped native
# libraries, the changelog, md5sums and the control file. Sourced, not run.

# Files 0644 and folders 0755, then 0755 for the ELF programs and scripts among them; libraries stay 0644.
deb_modes() { # stage
  find "$1" -type d -exec chmod 0755 {} +
  find "$1" -path "$1/DEBIAN" -prune -o -type f -exec chmod 0644 {} +
  find "$1" -path "$1/DEBIAN" -prune -o -type f ! -name '*.so' -print0 |
    while IFS= read -r -d '' f; do
      case "$(head -c 4 "$f" | od -An -c | tr -d ' ')" in
        177ELF) chmod 0755 "$f" ;;
      esac
    done
  for dir in usr/bin usr/games; do
    [ -d "$1/$dir" ] && find "$1/$dir" -type f -exec chmod 0755 {} +
  done
  return 0
}

# Symbols go from the native libraries and programs that ship with them (the NuGet packages' own builds).
deb_strip() { # stage
  find "$1" -path "$1/DEBIAN" -prune -o -type f -print0 |
    while IFS= read -r -d '' f; do
      if file -b "$f" | grep -q '^ELF.*not stripped'; then
        strip --strip-unneeded --remove-section=.comment --remove-section=.note "$f"
      fi
    done
}

# usr/share/doc/PACKAGE: the copyright and a changelog of this release, compressed as Debian keeps it.
deb_docs() { # stage, package, version, copyright file, maintainer, date (RFC 2822)
  local doc="$1/usr/share/doc/$2"
  mkdir -p "$doc"
  install -m 0644 "$4" "$doc/copyright"
  printf '%s (%s) unstable; urgency=medium\n\n  * Release %s.\n\n -- %s  %s\n' "$2" "$3" "$3" "$5" "$6" |
    gzip -9n > "$doc/changelog.gz"
}

# A man page, compressed into its section's folder.
deb_man() { # stage, page source (NAME.SECTION)
  local section=${2##*.}
  mkdir -p "$1/usr/share/man/man$section"
  gzip -9n < "$2" > "$1/usr/share/man/man$section/$(basename "$2").gz"
}

# DEBIAN/: control (from its template), conffiles, md5sums of every file but the conffiles, maintainer scripts.
deb_control() { # stage, control template, version, maintainer, [maintainer scripts...]
  local stage=$1 template=$2 version=$3 maintainer=$4
  shift 4
  mkdir -p "$stage/DEBIAN"
  for script in "$@"; do install -m 0755 "$script" "$stage/DEBIAN/${script##*.}"; done
  if [ -d "$stage/etc" ]; then
    (cd "$stage" && find etc -type f | sort | sed 's|^|/|') > "$stage/DEBIAN/conffiles"
    chmod 0644 "$stage/DEBIAN/conffiles"
  fi
  (cd "$stage" && find . -path ./DEBIAN -prune -o -path ./etc -prune -o -type f -printf '%P\0' | LC_ALL=C sort -z | xargs -0 md5sum) > "$stage/DEBIAN/md5sums"
  chmod 0644 "$stage/DEBIAN/md5sums"
  local size
  size=$(du -sk --exclude=DEBIAN "$stage" | cut -f1)
  sed -e "s/@VERSION@/$version/" -e "s/@INSTALLED_SIZE@/$size/" -e "s|@MAINTAINER@|$maintainer|" "$template" > "$stage/DEBIAN/control"
  chmod 0644 "$stage/DEBIAN/control"
}

deb_build() { # stage, deb, compression
  find "$1" -type d -exec chmod 0755 {} +
  dpkg-deb --root-owner-group -Z"$3" --build "$1" "$2" >/dev/null
}
