#!/usr/bin/env bash
# Builds the release: for each platform a self-contained, single-file build of the game (no .NET needed on the
# player's machine), packed with its libraries, a short README and the licences into an archive in dist/.
#
#   tools/publish.sh                  all platforms: linux-x64 win-x64 osx-x64 osx-arm64
#   tools/publish.sh linux-x64 ...    only these
#
# Needs only the .NET SDK: the runtime packs come from the NuGet feed. Windows archives are zip, the others tar.gz
# (which keeps the executable bit).
set -euo pipefail
cd "$(dirname "$0")/.."

all=(linux-x64 win-x64 osx-x64 osx-arm64)
rids=("$@")
[ "${#rids[@]}" -gt 0 ] || rids=("${all[@]}")
for rid in "${rids[@]}"; do
    [[ " ${all[*]} " == *" $rid "* ]] || { echo "publish.sh: unknown platform '$rid' (choose from: ${all[*]})" >&2; exit 2; }
done

project=src/Desktop/Desktop.csproj
extras=tools/publish
version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
packages=${NUGET_PACKAGES:-$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')}
packages=${packages%/}

# The folder of a restored package at the version the game resolved (read from the restore's own record).
package_dir() {
    local id=$1 resolved
    resolved=$(grep -o "\"$id/[^\"]*\": {" src/Desktop/obj/project.assets.json | head -1 | sed 's/^"[^/]*\/\([^"]*\)".*/\1/')
    [ -n "$resolved" ] || { echo "publish.sh: $id is not among the game's packages" >&2; exit 1; }
    echo "$packages/${id,,}/$resolved"
}

# The runtime pack that went into this build carries the runtime's licence and notices.
runtime_pack() {
    local rid=$1 dir
    dir=$(ls -d "$packages/microsoft.netcore.app.runtime.$rid"/*/ | sort -V | tail -1)
    echo "${dir%/}"
}

copy_licences() {
    local rid=$1 out=$2/licenses runtime
    mkdir -p "$out"
    mv "$2/fonts/OFL.txt" "$out/Fredoka-OFL.txt"
    rmdir "$2/fonts"
    runtime=$(runtime_pack "$rid")
    cp "$runtime/LICENSE.TXT" "$out/dotnet-LICENSE.txt"
    cp "$runtime/THIRD-PARTY-NOTICES.TXT" "$out/dotnet-THIRD-PARTY-NOTICES.txt"
    cp "$(package_dir MonoGame.Library.SDL)/LICENSE.txt" "$out/SDL2-LICENSE.txt"
    cp "$(package_dir MonoGame.Library.OpenAL)/LICENSE" "$out/OpenAL-LICENSE.txt"
    cp "$(package_dir NVorbis)/LICENSE" "$out/NVorbis-LICENSE.txt"
    cp "$extras/NOTICES.txt" "$out/NOTICES.txt"
}

# The first bytes of a file as hex, read with od so that no other tool is needed.
head_hex() { od -An -tx1 -N "$2" -j "${3:-0}" "$1" | tr -d ' \n'; }

# A release that cannot start on its platform must not be packed: the executable has to be that platform's kind of
# program for that processor, and the window and sound libraries have to lie beside it. Windows and macOS builds
# cannot be started here, so this is what is checked of them.
check_release() {
    local rid=$1 stage=$2 exe=TileTrio libs=() kind want got
    case "$rid" in
        linux-x64) libs=(libSDL2-2.0.so.0 libopenal.so); kind="an x86-64 Linux program"; want=7f454c46-3e00 ;;
        win-x64) exe=TileTrio.exe; libs=(SDL2.dll openal.dll); kind="an x86-64 Windows program"; want=4d5a-6486 ;;
        osx-x64) libs=(libSDL2-2.0.0.dylib libopenal.dylib); kind="an x86-64 macOS program"; want=cffaedfe-07000001 ;;
        osx-arm64) libs=(libSDL2-2.0.0.dylib libopenal.dylib); kind="an arm64 macOS program"; want=cffaedfe-0c000001 ;;
    esac
    for f in "$exe" "${libs[@]}" README.txt licenses/Fredoka-OFL.txt; do
        [ -s "$stage/$f" ] || { echo "publish.sh: $rid: $f is missing from the release" >&2; exit 1; }
    done
    case "$rid" in
        linux-*) got=$(head_hex "$stage/$exe" 4)-$(head_hex "$stage/$exe" 2 18) ;;
        win-*) got=$(head_hex "$stage/$exe" 2)-$(head_hex "$stage/$exe" 2 $(( $(od -An -tu4 -N4 -j60 "$stage/$exe") + 4 ))) ;;
        osx-*) got=$(head_hex "$stage/$exe" 4)-$(head_hex "$stage/$exe" 4 4) ;;
    esac
    [ "$got" = "$want" ] || { echo "publish.sh: $rid: $exe is not $kind (its header reads $got)" >&2; exit 1; }
}

pack() {
    local rid=$1 name=$2
    rm -f "dist/$name.tar.gz" "dist/$name.zip"
    if [ "$rid" = win-x64 ]; then
        # The task zips a folder's contents: a folder holding just this one keeps its name at the archive's top.
        mkdir -p dist/.zip
        mv "dist/$name" dist/.zip/
        dotnet msbuild "$extras/zip.proj" -nologo -v:q -t:Zip -p:Source="$PWD/dist/.zip" -p:Destination="$PWD/dist/$name.zip"
        mv "dist/.zip/$name" dist/
        rmdir dist/.zip
        echo "dist/$name.zip"
    else
        tar -C dist -czf "dist/$name.tar.gz" "$name"
        echo "dist/$name.tar.gz"
    fi
}

mkdir -p dist
for rid in "${rids[@]}"; do
    name="TileTrio-$version-$rid"
    stage="dist/$name"
    rm -rf "$stage"
    echo "== $name"
    # The native window and sound libraries stay beside the executable, where the window library looks for them.
    # ReadyToRun: the game's and the libraries' code is compiled ahead, so the first frame waits on far less JIT.
    dotnet publish "$project" -nologo -v:q -c Release -r "$rid" --self-contained \
        -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:DebugType=none -p:GenerateDocumentationFile=false -o "$stage"
    copy_licences "$rid" "$stage"
    chmod 644 "$stage/licenses/"*
    chmod 755 "$stage"/*.so* "$stage"/*.dylib "$stage"/*.dll 2>/dev/null || true
    sed -e "s/@VERSION@/$version/" -e "s/@RID@/$rid/" "$extras/README.txt" > "$stage/README.txt"
    if [[ "$rid" == linux-* ]]; then
        cp "$extras/tiletrio.desktop" "$extras/tiletrio.png" "$stage/"
        install -m 755 "$extras/install-desktop-entry.sh" "$stage/"
    fi
    if [ "$rid" = win-x64 ]; then
        # Notepad and friends expect Windows line ends.
        for f in "$stage/README.txt" "$stage/licenses/"*.txt; do sed -i 's/\r*$/\r/' "$f"; done
    fi
    check_release "$rid" "$stage"
    archive=$(pack "$rid" "$name")
    echo "   $archive ($(du -h "$archive" | cut -f1))"
done
