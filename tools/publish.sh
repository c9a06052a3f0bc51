#!/usr/bin/env bash
# Builds the release: for each platform a self-contained build of the game (no .NET needed on the player's machine),
# packed with its libraries, a short README with this version's notes and the licences into an archive in dist/:
#   Linux    TileTrio-VERSION-linux-x64.tar.gz, and tiletrio_VERSION_amd64.deb (when dpkg-deb is there)
#   Windows  TileTrio-VERSION-win-x64.zip: a folder with TileTrio.exe and the runtime's files beside it
#   macOS    TileTrio-VERSION-osx-x64.tar.gz and -osx-arm64.tar.gz, each holding TileTrio.app
# and dist/SHA256SUMS for every archive of this version there.
#
#   tools/publish.sh                  all platforms: linux-x64 win-x64 osx-x64 osx-arm64
#   tools/publish.sh linux-x64 ...    only these
#
# Needs only the .NET SDK (and dpkg-deb for the .deb): the runtime packs come from the NuGet feed. Windows archives
# are zip, the others tar.gz (which keeps the executable bit).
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

# This version's notes: its section of CHANGELOG.md, from its heading to the next version's.
notes=$(awk -v v="$version" '/^## / { inside = ($2 == v); if (inside) { print "TileTrio " v; next } } inside' CHANGELOG.md)
[ -n "$notes" ] || { echo "publish.sh: CHANGELOG.md has no notes for $version (a heading '## $version')" >&2; exit 1; }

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

# The font's licence comes out of the build beside the executable; it joins the others in the stage's licenses/.
copy_licences() {
    local rid=$1 stage=$2 bin=$3 out=$2/licenses runtime
    mkdir -p "$out"
    mv "$bin/fonts/OFL.txt" "$out/Fredoka-OFL.txt"
    rmdir "$bin/fonts"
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

# Where the executable and its libraries lie in the stage: a macOS app keeps them in its bundle.
bin_dir() {
    case "$1" in
        osx-*) echo "$2/TileTrio.app/Contents/MacOS" ;;
        *) echo "$2" ;;
    esac
}

# The checks of what cannot be started here: the Windows executable's resources, the macOS bundle.
release_check() {
    dotnet run --project tools/ReleaseCheck -c Release -v:q -- "$@" 2>&1 | sed "s/^/publish.sh: $rid: /" >&2
    return "${PIPESTATUS[0]}"
}

# A release that cannot start on its platform must not be packed: the executable has to be that platform's kind of
# program for that processor, and the window and sound libraries have to lie beside it. Windows and macOS builds
# cannot be started by this script (CI starts the Windows one under Wine), so their files are read instead.
check_release() {
    local rid=$1 stage=$2 bin where exe=TileTrio libs=() kind want got
    bin=$(bin_dir "$rid" "$stage")
    case "$rid" in
        linux-x64) libs=(libSDL2-2.0.so.0 libopenal.so); kind="an x86-64 Linux program"; want=7f454c46-3e00 ;;
        win-x64) exe=TileTrio.exe; libs=(SDL2.dll openal.dll coreclr.dll System.Private.CoreLib.dll TileTrio.dll); kind="an x86-64 Windows program"; want=4d5a-6486 ;;
        osx-x64) libs=(libSDL2-2.0.0.dylib libopenal.dylib); kind="an x86-64 macOS program"; want=cffaedfe-07000001 ;;
        osx-arm64) libs=(libSDL2-2.0.0.dylib libopenal.dylib); kind="an arm64 macOS program"; want=cffaedfe-0c000001 ;;
    esac
    where=${bin#"$stage"}
    where=${where#/}${where:+/}
    for f in "$exe" "${libs[@]}"; do
        [ -s "$bin/$f" ] || { echo "publish.sh: $rid: $where$f is missing from the release" >&2; exit 1; }
    done
    for f in README.txt licenses/Fredoka-OFL.txt; do
        [ -s "$stage/$f" ] || { echo "publish.sh: $rid: $f is missing from the release" >&2; exit 1; }
    done
    case "$rid" in
        linux-*) got=$(head_hex "$bin/$exe" 4)-$(head_hex "$bin/$exe" 2 18) ;;
        win-*) got=$(head_hex "$bin/$exe" 2)-$(head_hex "$bin/$exe" 2 $(( $(od -An -tu4 -N4 -j60 "$bin/$exe") + 4 ))) ;;
        osx-*) got=$(head_hex "$bin/$exe" 4)-$(head_hex "$bin/$exe" 4 4) ;;
    esac
    [ "$got" = "$want" ] || { echo "publish.sh: $rid: $exe is not $kind (its header reads $got)" >&2; exit 1; }
    case "$rid" in
        win-*)
            release_check windows "$bin/$exe" "$version" || exit 1
            echo "   $exe: icon, version details ($version) and manifest checked" ;;
        osx-*)
            release_check macos "$stage/TileTrio.app" "$version" || exit 1
            echo "   TileTrio.app: layout, Info.plist ($version) and icon checked" ;;
    esac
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

# An archive that does not read back whole, or lacks a file of its stage, is named here rather than by a player.
# gzip's and zip's checksums catch a damaged or cut-short file.
verify_archive() {
    local archive=$1 name=$2 listed missing
    case "$archive" in
        *.tar.gz) listed=$(tar -tzf "$archive" 2>/dev/null) ;;
        *.zip)
            command -v unzip >/dev/null || { echo "   unzip is missing, so $archive was not read back"; return; }
            listed=$(unzip -tqq "$archive" >/dev/null 2>&1 && unzip -Z1 "$archive") ;;
    esac || { echo "publish.sh: $archive is damaged: it does not read back" >&2; exit 1; }
    missing=$(comm -23 <(cd dist && find "$name" -type f | sort) <(sort <<< "$listed"))
    [ -z "$missing" ] || { echo "publish.sh: $archive lacks $(head -3 <<< "$missing" | tr '\n' ' ')" >&2; exit 1; }
}

# The Debian package: the release under /opt/tiletrio, a tiletrio command, the menu entry and the icon at each
# size of the icon theme. The package manager removes them all again.
pack_deb() {
    local stage=$1 deb=dist/tiletrio_${version}_amd64.deb root=dist/.deb size
    rm -rf "$root" "$deb"
    mkdir -p "$root/DEBIAN" "$root/opt" "$root/usr/bin" "$root/usr/share/applications"
    cp -a "$stage" "$root/opt/tiletrio"
    rm "$root/opt/tiletrio/install-desktop-entry.sh" "$root/opt/tiletrio/tiletrio.desktop" "$root/opt/tiletrio/tiletrio.png"
    ln -s /opt/tiletrio/TileTrio "$root/usr/bin/tiletrio"
    sed 's|^Exec=.*|Exec=tiletrio|' "$extras/tiletrio.desktop" > "$root/usr/share/applications/tiletrio.desktop"
    for png in "$extras"/icons/tiletrio-*.png; do
        local px=${png##*-}; px=${px%.png}
        install -D -m 644 "$png" "$root/usr/share/icons/hicolor/${px}x${px}/apps/tiletrio.png"
    done
    size=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
    sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$size/" "$extras/deb-control" > "$root/DEBIAN/control"
    dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
    dpkg-deb --contents "$deb" >/dev/null 2>&1 || { echo "publish.sh: $deb is damaged: it does not read back" >&2; exit 1; }
    rm -rf "$root"
    echo "$deb"
}

mkdir -p dist
for rid in "${rids[@]}"; do
    name="TileTrio-$version-$rid"
    stage="dist/$name"
    bin=$(bin_dir "$rid" "$stage")
    rm -rf "$stage"
    echo "== $name"
    # The native window and sound libraries stay beside the executable, where the window library looks for them.
    # ReadyToRun: the game's and the libraries' code is compiled ahead, so the first frame waits on far less JIT.
    # Windows gets a folder rather than one file: Wine cannot start the single file (see README), so CI could not.
    single=true
    [ "$rid" != win-x64 ] || single=false
    dotnet publish "$project" -nologo -v:q -c Release -r "$rid" --self-contained \
        -p:PublishSingleFile=$single -p:PublishReadyToRun=true -p:DebugType=none -p:GenerateDocumentationFile=false -o "$bin"
    copy_licences "$rid" "$stage" "$bin"
    chmod 644 "$stage/licenses/"*
    chmod 755 "$bin"/*.so* "$bin"/*.dylib "$bin"/*.dll 2>/dev/null || true
    { sed -e "s/@VERSION@/$version/" -e "s/@RID@/$rid/" "$extras/README.txt"; printf '\nWhat is new\n\n%s\n' "$notes"; } > "$stage/README.txt"
    if [[ "$rid" == linux-* ]]; then
        cp "$extras/tiletrio.desktop" "$stage/"
        cp "$extras/icons/tiletrio-256.png" "$stage/tiletrio.png"
        install -m 755 "$extras/install-desktop-entry.sh" "$stage/"
    fi
    if [[ "$rid" == osx-* ]]; then
        mkdir -p "$stage/TileTrio.app/Contents/Resources"
        cp "$extras/TileTrio.icns" "$stage/TileTrio.app/Contents/Resources/"
        sed "s/@VERSION@/$version/" "$extras/Info.plist" > "$stage/TileTrio.app/Contents/Info.plist"
    fi
    if [ "$rid" = win-x64 ]; then
        # Notepad and friends expect Windows line ends.
        for f in "$stage/README.txt" "$stage/licenses/"*.txt; do sed -i 's/\r*$/\r/' "$f"; done
    fi
    check_release "$rid" "$stage"
    if [ "$rid" = linux-x64 ] && command -v dpkg-deb >/dev/null; then
        archive=$(pack_deb "$stage")
        echo "   $archive ($(du -h "$archive" | cut -f1))"
    elif [ "$rid" = linux-x64 ]; then
        echo "   dpkg-deb is missing, so no .deb was made"
    fi
    archive=$(pack "$rid" "$name")
    verify_archive "$archive" "$name"
    echo "   $archive ($(du -h "$archive" | cut -f1))"
done

# The sums cover every archive of this version in dist/, from this run or an earlier one.
(
    cd dist
    shopt -s nullglob
    sums=(TileTrio-"$version"-*.tar.gz TileTrio-"$version"-*.zip tiletrio_"$version"_*.deb)
    sha256sum -- "${sums[@]}" > SHA256SUMS
)
echo "   dist/SHA256SUMS ($(wc -l < dist/SHA256SUMS) archives)"
