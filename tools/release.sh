#!/usr/bin/env bash
# Makes a self-contained release for each runtime given, for example:
#   tools/release.sh linux-x64 win-x64 osx-arm64 osx-x64
# Each becomes dist/TriFront-<version>-<rid>.tar.gz (.zip for Windows), unpacked flat:
# the program, its native library, assets/, content/, README.txt and the licences.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
here="$root/tools/release"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

[ $# -gt 0 ] || { echo "usage: tools/release.sh RID... (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2; }
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
[ -n "$version" ] || { echo "no <Version> in Directory.Build.props" >&2; exit 1; }

native_library() {
  case "$1" in
    linux-*) echo libraylib.so ;;
    win-*) echo raylib.dll ;;
    osx-*) echo libraylib.dylib ;;
    *) echo "unsupported runtime '$1'" >&2; exit 2 ;;
  esac
}

# The icon comes from the game's own drawing code, run on this machine.
icon="$root/dist/TriFront.png"
mkdir -p dist
dotnet run --project src/Desktop -c Release -- --write-icon "$icon"

for rid in "$@"; do
  library=$(native_library "$rid")
  name="TriFront-$version-$rid"
  stage="$root/dist/stage/$name"
  rm -rf "$stage"
  # ReadyToRun: a mission opens in about a third of the time on a cold start.
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained \
    -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:DebugType=None -p:DebugSymbols=false \
    -o "$stage"
  exe=""; case "$rid" in win-*) exe=.exe ;; esac
  mv "$stage/TriFront.Desktop$exe" "$stage/TriFront$exe"
  [ -f "$stage/$library" ] || { echo "$rid: $library is missing from the build" >&2; exit 1; }

  start="$here/start-${rid%%-*}.txt"
  sed -e "s/@VERSION@/$version/" -e "s/@RID@/$rid/" "$here/README.txt" \
    | awk -v file="$start" '/@START@/ { while ((getline line < file) > 0) print line; next } { print }' > "$stage/README.txt"
  cp LICENSE "$stage/LICENSE.txt"
  mkdir -p "$stage/licenses"
  cp assets/fonts/LICENSE-*.txt "$here/LICENSE-raylib.txt" "$stage/licenses/"
  case "$rid" in
    linux-*) cp "$icon" "$stage/TriFront.png"; cp "$here/install.sh" "$stage/"; chmod +x "$stage/install.sh" ;;
  esac

  case "$rid" in
    win-*)
      rm -f "dist/$name.zip"
      (cd "$stage" && python3 -m zipfile -c "$root/dist/$name.zip" ./*) ;;
    *)
      tar -czf "dist/$name.tar.gz" -C "$stage" . ;;
  esac
  echo "made dist/$name.$([ "${rid%%-*}" = win ] && echo zip || echo tar.gz)"
done
rm -rf dist/stage
