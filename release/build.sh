#!/usr/bin/env bash
# Builds the player archives, into artifacts/release or the folder given:
#   Skimmer-VERSION-linux-x64.tar.gz  natively compiled; start it with ./Skimmer
#   Skimmer-VERSION-win-x64.zip       trimmed, ready-to-run; start it with Skimmer.exe
# Each holds one folder: the game, its native libraries (raylib, SQLite), appsettings.json, the
# fonts, LICENSE.txt, the runtime's THIRD-PARTY-NOTICES.txt and README.txt; Linux adds a desktop
# entry, its installer and the icon. Neither needs .NET on the player's machine.
# Needs the .NET SDK, clang, lld and zlib's headers (native compilation), zip, and a display or
# xvfb-run (the icon is drawn by the game's own renderer).
set -euo pipefail
cd "$(dirname "$0")/.."
mkdir -p "${1:-artifacts/release}"
out="$(cd "${1:-artifacts/release}" && pwd)"
project=src/Skimmer.Desktop/Skimmer.Desktop.csproj
version="$(dotnet msbuild "$project" -nologo -getProperty:Version)"
packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')"
stage="$out/stage"
rm -rf "$stage"
mkdir -p "$stage"

# Publishes one platform into its folder and adds what every folder carries.
publish() {
  local rid="$1" dir="$2"
  shift 2
  dotnet publish "$project" -nologo -c Release -r "$rid" -p:DebugType=none -p:DebugSymbols=false -o "$dir" "$@"
  rm -f "$dir"/*.pdb "$dir"/*.dbg
  cp release/README.txt release/LICENSE.txt "$dir/"
  local notices
  notices="$(find "$packages/microsoft.netcore.app.runtime.$rid" -maxdepth 2 -name THIRD-PARTY-NOTICES.TXT | sort -V | tail -n 1)"
  if [ -z "$notices" ]; then
    echo "release: no THIRD-PARTY-NOTICES.TXT in the $rid runtime pack under $packages" >&2
    exit 1
  fi
  cp "$notices" "$dir/THIRD-PARTY-NOTICES.txt"
}

# Runs the game's window on the desktop, or on a virtual display that outlives each client
# (-noreset), so a window opening just as the display check lets go finds the server ready.
on_display() {
  if [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x720x24 -noreset" "$@"; fi
}

draw_icon() {
  if ! on_display "$stage/$linux/Skimmer" --write-icon "$1" 2>/dev/null; then
    echo "release: the game could not draw its icon ($1); does a window open here?" >&2
    exit 1
  fi
}

linux="Skimmer-$version-linux-x64"
publish linux-x64 "$stage/$linux"
mv "$stage/$linux/Skimmer.Desktop" "$stage/$linux/Skimmer"
cp release/skimmer.desktop release/install-desktop-entry.sh "$stage/$linux/"
draw_icon "$stage/$linux/skimmer.png"
draw_icon "$stage/Skimmer.ico"
tar --sort=name --owner=0 --group=0 --numeric-owner -C "$stage" -czf "$out/$linux.tar.gz" "$linux"

windows="Skimmer-$version-win-x64"
# The executable carries the icon the Linux build drew, for Explorer and the task bar.
publish win-x64 "$stage/$windows" -p:ApplicationIcon="$stage/Skimmer.ico"
mv "$stage/$windows/Skimmer.Desktop.exe" "$stage/$windows/Skimmer.exe"
rm -f "$out/$windows.zip"
(cd "$stage" && zip -q -r -9 -X "$out/$windows.zip" "$windows")

echo "release: $version"
for archive in "$out/$linux.tar.gz" "$out/$windows.zip"; do
  folder="$stage/$(basename "$archive" | sed 's/\.tar\.gz$//; s/\.zip$//')"
  echo "  $(basename "$archive"): $(du -k "$archive" | cut -f1) KiB packed, $(du -sk "$folder" | cut -f1) KiB unpacked"
done
