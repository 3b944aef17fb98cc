#!/usr/bin/env bash
# Installs Panda Sky Patrol for the current user, like any other desktop program:
#   tools/install.sh                 publish a self-contained release and install it under ~/.local
#   tools/install.sh --uninstall     remove exactly what the install put there
#   --prefix DIR                     install under DIR instead of ~/.local
# What goes where (PREFIX is ~/.local by default):
#   PREFIX/lib/pandasky-patrol/      the program (self-contained, ReadyToRun)
#   PREFIX/bin/pandasky-patrol       the command (a link to the program)
#   PREFIX/share/applications/       the menu entry
#   PREFIX/share/metainfo/           the software-centre description
#   PREFIX/share/icons/hicolor/      the icon in eight sizes
# The list of installed files is kept in PREFIX/lib/pandasky-patrol/install-manifest.txt; the
# uninstall removes those files and the folders the install made, nothing else. Saved progress
# (~/.local/share/PandaSkyPatrol) is the player's and is never touched.
set -euo pipefail

id=io.pandasky.PandaSkyPatrol
command_name=pandasky-patrol
prefix="${HOME:?HOME is not set}/.local"
uninstall=0
while (($#)); do
  case "$1" in
    --uninstall) uninstall=1 ;;
    --prefix) [ $# -ge 2 ] || { echo "install: --prefix needs a folder" >&2; exit 2; }; prefix="$2"; shift ;;
    --prefix=*) prefix="${1#--prefix=}" ;;
    -h|--help) sed -n '2,14p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "install: unknown option '$1' (see --help)" >&2; exit 2 ;;
  esac
  shift
done
case "$prefix" in /*) ;; *) prefix="$PWD/$prefix" ;; esac

app="$prefix/lib/$command_name"
manifest="$app/install-manifest.txt"

remove_installed() {
  [ -f "$manifest" ] || { echo "install: nothing to remove: $manifest is missing"; return 1; }
  local kind path
  local -a entries=()
  mapfile -t entries < "$manifest"
  for entry in "${entries[@]}"; do
    kind="${entry%% *}" path="${entry#* }"
    [ "$kind" = file ] && rm -f -- "$path"
  done
  rm -rf -- "$app"
  # The folders the install made, deepest first, once empty. The desktop's own index files in
  # them (made by the cache tools after the install) go with them.
  for ((i=${#entries[@]}-1; i>=0; i--)); do
    kind="${entries[i]%% *}" path="${entries[i]#* }"
    [ "$kind" = dir ] && [ -d "$path" ] || continue
    for cache in icon-theme.cache mimeinfo.cache; do
      [ -f "$path/$cache" ] && [ "$(ls -A -- "$path")" = "$cache" ] && rm -f -- "$path/$cache"
    done
    rmdir -- "$path" 2>/dev/null || true
  done
  refresh_caches
  return 0
}

refresh_caches() {   # the desktop's menu and icon indexes, where the tools exist and the folders remain
  if command -v update-desktop-database >/dev/null 2>&1 && [ -d "$prefix/share/applications" ]; then
    update-desktop-database -q "$prefix/share/applications" 2>/dev/null || true
  fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$prefix/share/icons/hicolor/index.theme" ]; then
    gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" 2>/dev/null || true
  fi
}

if ((uninstall)); then
  remove_installed && echo "install: removed Panda Sky Patrol from $prefix"
  exit 0
fi

here="$(cd "$(dirname "$0")/.." && pwd)"
command -v dotnet >/dev/null 2>&1 || { echo "install: the .NET SDK (dotnet) is needed to build the game" >&2; exit 1; }
stage="$(mktemp -d)"
trap 'rm -rf -- "$stage"' EXIT

echo "install: building a self-contained release (this takes a minute)"
dotnet publish "$here/src/Desktop" -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true \
  -o "$stage/app" -nologo -v q >"$stage/publish.log" 2>&1 || { cat "$stage/publish.log" >&2; echo "install: the build failed" >&2; exit 1; }
dotnet run --project "$here/tools/IconExport" -c Release -- "$stage/icons" "$id" >"$stage/icons.log" 2>&1 \
  || { cat "$stage/icons.log" >&2; echo "install: drawing the icons failed" >&2; exit 1; }

# An earlier install is replaced whole.
[ -f "$manifest" ] && remove_installed >/dev/null

: > "$stage/manifest"
make_dir() {   # makes a folder and its missing parents, remembering which ones it made
  local d="$1" missing=()
  while [ ! -d "$d" ]; do missing+=("$d"); d="$(dirname "$d")"; done
  for ((i=${#missing[@]}-1; i>=0; i--)); do mkdir -- "${missing[i]}"; echo "dir ${missing[i]}" >> "$stage/manifest"; done
}
put() {        # put SOURCE DEST MODE
  make_dir "$(dirname "$2")"
  install -m "$3" -- "$1" "$2"
  echo "file $2" >> "$stage/manifest"
}

make_dir "$app"
cp -a -- "$stage/app/." "$app/"
make_dir "$prefix/bin"
ln -sfn -- "$app/PandaSky" "$prefix/bin/$command_name"
echo "file $prefix/bin/$command_name" >> "$stage/manifest"

sed "s|^Exec=.*|Exec=$prefix/bin/$command_name|" "$here/packaging/linux/$id.desktop" > "$stage/$id.desktop"
put "$stage/$id.desktop" "$prefix/share/applications/$id.desktop" 644
put "$here/packaging/linux/$id.metainfo.xml" "$prefix/share/metainfo/$id.metainfo.xml" 644
for png in "$stage"/icons/hicolor/*/apps/"$id".png; do
  size="$(basename "$(dirname "$(dirname "$png")")")"
  put "$png" "$prefix/share/icons/hicolor/$size/apps/$id.png" 644
done
cp -- "$stage/manifest" "$manifest"

refresh_caches
echo "install: Panda Sky Patrol is installed: run '$prefix/bin/$command_name' or pick it from the desktop's menu"
case ":$PATH:" in *":$prefix/bin:"*) ;; *) echo "install: note: $prefix/bin is not on your PATH" ;; esac
