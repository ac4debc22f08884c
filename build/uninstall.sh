#!/usr/bin/env bash
# Removes what install.sh put, as its list ~/.local/lib/sparkle-salon/installed.txt names it: its files,
# then the folders it made, where they are empty. The saved game, captures and art cache are the
# player's and stay (~/.config, ~/.local/share and ~/.cache under sparkle-salon).
set -euo pipefail
: "${HOME:?uninstall.sh needs a home folder (HOME)}"
list=$HOME/.local/lib/sparkle-salon/installed.txt
[ -f "$list" ] || { echo "Sparkle Salon is not installed here ($list is missing)"; exit 0; }

mapfile -t made < "$list"
for line in "${made[@]}"; do
  [[ $line == "f "* ]] && rm -f -- "${line#f }"
done
# Innermost folders first: the list has each folder before what is inside it.
for ((i = ${#made[@]} - 1; i >= 0; i--)); do
  line=${made[i]}
  [[ $line == "d "* ]] && rmdir --ignore-fail-on-non-empty -- "${line#d }"
done
echo "Sparkle Salon is uninstalled"
