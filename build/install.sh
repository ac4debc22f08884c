#!/usr/bin/env bash
# Installs Sparkle Salon for this user, from the folder this script is in (the unpacked archive that
# build/pack.sh makes): the game under ~/.local/lib/sparkle-salon, a launcher ~/.local/bin/sparkle-salon,
# the menu entry and its icons under $XDG_DATA_HOME (else ~/.local/share). Every file and folder it makes
# is listed in ~/.local/lib/sparkle-salon/installed.txt; uninstall.sh removes those and nothing else. The
# saved game, captures and art cache stay in their XDG folders, as the game keeps them.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
: "${HOME:?install.sh needs a home folder (HOME)}"
data=${XDG_DATA_HOME:-}
[[ $data == /* ]] || data=$HOME/.local/share
lib=$HOME/.local/lib/sparkle-salon
bin=$HOME/.local/bin
game=$lib/SparkleSalon.Desktop

[ -x "$here/game/SparkleSalon.Desktop" ] || { echo "install.sh: no game next to it ($here/game)" >&2; exit 1; }
# A second install replaces the first.
if [ -f "$lib/installed.txt" ]; then "$here/uninstall.sh"; fi

made=()
# mkdir -p that remembers each folder it had to make, outermost first.
make_dir() {
  local missing=() dir=$1
  while [ ! -d "$dir" ]; do missing=("$dir" "${missing[@]}"); dir=$(dirname "$dir"); done
  for dir in "${missing[@]}"; do mkdir "$dir" && made+=("d $dir"); done
}
put() { # put SOURCE TARGET MODE
  make_dir "$(dirname "$2")"
  install -m "$3" "$1" "$2"
  made+=("f $2")
}

make_dir "$lib"
while IFS= read -r dir; do
  mkdir "$lib/${dir#./}"
  made+=("d $lib/${dir#./}")
done < <(cd "$here/game" && find . -mindepth 1 -type d)
while IFS= read -r file; do
  cp -p "$here/game/$file" "$lib/$file"
  made+=("f $lib/${file#./}")
done < <(cd "$here/game" && find . -type f)
put "$here/uninstall.sh" "$lib/uninstall.sh" 755

# The menu's command: the game's own path, quoted as desktop entries quote (\, ", ` and $ escaped, % doubled,
# then every backslash doubled once more for the entry's string).
quoted=$(printf '%s' "$game" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')
tryexec=$(printf '%s' "$game" | sed -e 's/\\/\\\\/g')
entry=$(mktemp)
sed -e "s|@EXEC@|\"${quoted//|/\\|}\"|" -e "s|@TRYEXEC@|${tryexec//|/\\|}|" "$here/sparkle-salon.desktop" > "$entry"
put "$entry" "$data/applications/sparkle-salon.desktop" 644
rm -f "$entry"

for icon in "$here"/icons/*/apps/sparkle-salon.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  put "$icon" "$data/icons/hicolor/$size/apps/sparkle-salon.png" 644
done

launcher=$(mktemp)
printf '#!/bin/sh\nexec "%s" "$@"\n' "$(printf '%s' "$game" | sed -e 's/[\\"`$]/\\&/g')" > "$launcher"
put "$launcher" "$bin/sparkle-salon" 755
rm -f "$launcher"

made+=("f $lib/installed.txt")
printf '%s\n' "${made[@]}" > "$lib/installed.txt"
echo "Sparkle Salon is installed: find it in the menu, or run $bin/sparkle-salon"
