#!/usr/bin/env bash
# Makes the archive players install from: OUT/sparkle-salon-linux-x64.tar.gz (OUT: the first argument, else
# artifacts/ at the top of the checkout), holding the natively compiled game (no .NET needed to run it), its
# icons drawn from the logo, its menu entry and install.sh / uninstall.sh. Prints the archive's path.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/artifacts}
mkdir -p "$out"
out=$(cd "$out" && pwd)
folder=$out/sparkle-salon

rm -rf "$folder"
dotnet publish "$root/src/SparkleSalon.Desktop" -o "$folder/game" -nodeReuse:false >&2
# The libraries' debug symbols are of no use to a player.
find "$folder/game" -name '*.pdb' -delete
dotnet run -c Release --project "$root/build/SparkleSalon.Icons" -- "$root/src/SparkleSalon.Content/art/ui/logo.svg" "$folder/icons" >&2
cp "$root/build/install.sh" "$root/build/uninstall.sh" "$root/build/sparkle-salon.desktop" "$folder/"
chmod +x "$folder/install.sh" "$folder/uninstall.sh"
tar -C "$out" -czf "$out/sparkle-salon-linux-x64.tar.gz" sparkle-salon
echo "$out/sparkle-salon-linux-x64.tar.gz"
