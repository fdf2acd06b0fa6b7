#!/usr/bin/env bash
# Makes the archives a player downloads, into artifacts/:
#   packaging/release.sh [VERSION] [RUNTIME...]
# VERSION defaults to the one in Directory.Build.props; RUNTIME is any of linux-x64, win-x64, osx-x64,
# osx-arm64 (default: all four). Each is a self-contained ReadyToRun build, so a player needs no .NET.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

all_runtimes=(linux-x64 win-x64 osx-x64 osx-arm64)
is_runtime() { [[ " ${all_runtimes[*]} " == *" $1 "* ]]; }

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
if [ $# -gt 0 ] && ! is_runtime "$1"; then
    version=$1
    shift
fi
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+([.-][0-9A-Za-z.-]+)?$ ]]; then
    echo "release.sh: \"$version\" is not a version such as 1.2.3" >&2
    exit 1
fi
runtimes=("$@")
[ ${#runtimes[@]} -gt 0 ] || runtimes=("${all_runtimes[@]}")
for rid in "${runtimes[@]}"; do
    is_runtime "$rid" || { echo "release.sh: unknown runtime \"$rid\" (one of: ${all_runtimes[*]})" >&2; exit 1; }
done

artifacts="$root/artifacts"
work="$artifacts/work"
mkdir -p "$artifacts"
archiver=(dotnet run --project "$root/packaging/Archiver" -c Release --)

# Only the runtime's own native raylib library goes into its build; a stray one means the package
# layout changed and the archive would carry dead weight.
check_natives() {
    local folder=$1 own=$2 found
    found=$(find "$folder" \( -name 'libraylib*' -o -name 'raylib.dll' \) -exec basename {} \; | sort | tr '\n' ' ')
    if [ "$found" != "$own " ]; then
        echo "release.sh: expected only $own in $folder, found: $found" >&2
        exit 1
    fi
}

publish() {
    local rid=$1 out=$2
    rm -rf "$out"
    dotnet publish "$root/src/Tamberlin.Desktop" -c Release -r "$rid" --self-contained \
        -p:PublishReadyToRun=true -p:Version="$version" -o "$out" -nologo -v quiet
}

linux() {
    local name="Tamberlin-$version-linux-x64"
    local folder="$work/$name"
    publish linux-x64 "$folder"
    check_natives "$folder" libraylib.so
    cp packaging/icon/tamberlin-256.png "$folder/tamberlin.png"
    sed "s/@VERSION@/$version/" packaging/linux/tamberlin.desktop > "$folder/tamberlin.desktop"
    cp packaging/linux/INSTALL "$folder/INSTALL"
    "${archiver[@]}" "$folder" "$artifacts/$name.tar.gz"
}

windows() {
    local name="Tamberlin-$version-win-x64"
    local folder="$work/$name"
    publish win-x64 "$folder"
    check_natives "$folder" raylib.dll
    "${archiver[@]}" "$folder" "$artifacts/$name.zip"
}

macos() {
    local rid=$1
    local name="Tamberlin-$version-$rid"
    local app="$work/$name/Tamberlin.app"
    rm -rf "$work/$name"
    mkdir -p "$app/Contents/Resources"
    publish "$rid" "$app/Contents/MacOS"
    check_natives "$app/Contents/MacOS" libraylib.dylib
    cp packaging/icon/tamberlin.icns "$app/Contents/Resources/tamberlin.icns"
    sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$app/Contents/Info.plist"
    "${archiver[@]}" "$work/$name/Tamberlin.app" "$artifacts/$name.zip"
}

for rid in "${runtimes[@]}"; do
    echo "== $rid"
    case $rid in
        linux-x64) linux ;;
        win-x64) windows ;;
        osx-*) macos "$rid" ;;
    esac
done
echo "Release $version in $artifacts (unpacked in $work)"
