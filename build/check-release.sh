#!/usr/bin/env bash
# Proof that the release archives work for a player: builds every archive with the release command, unpacks the
# Linux one in a fresh folder and plays it with no .NET on the path (headless with the built-in player, then in a
# window under a virtual display, with a screenshot), and checks the Windows and macOS archives' files. Not part of
# the tests: it takes a few minutes. Needs python3, clang to build the Linux archive, and xvfb-run and xauth for the
# window (Debian: clang, xvfb, xauth).
# Usage: build/check-release.sh [--no-build]   (--no-build checks the archives already in artifacts/)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
repo=$(pwd)

if [ "${1:-}" != "--no-build" ]; then
    # The Linux archive is a native program linked by clang; the release command checks the rest (the native
    # compiler's package) before it builds anything.
    if ! command -v clang >/dev/null 2>&1; then
        echo "check-release: building the Linux archive needs clang on this machine (Debian: apt-get install clang)" >&2
        exit 1
    fi
    dotnet run --project build/Release
fi
version=$(dotnet msbuild src/Desktop/ForgeArena.Desktop.csproj -nologo -getProperty:Version)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

passed=0
failed=0
check() { # check NAME COMMAND...: runs the command, counts and prints the result
    local name=$1
    shift
    if "$@"; then
        echo "  ok    $name"
        passed=$((passed + 1))
    else
        echo "  FAIL  $name"
        failed=$((failed + 1))
    fi
}

echo "check-release: linux-x64"
tar -xzf "artifacts/ForgeArena-$version-linux-x64.tar.gz" -C "$work"
game="$work/ForgeArena-$version-linux-x64"
mkdir -p "$work/home"
# A player's machine: a home, the system's programs and no .NET. Where this machine has .NET installed, its folder
# is hidden from the game's process (a private mount namespace with an empty folder over it).
dotnet_home=""
if command -v dotnet >/dev/null 2>&1; then
    dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")")
    if ! unshare --mount --map-root-user true 2>/dev/null; then
        echo "  note  cannot hide $dotnet_home here (no mount namespaces): the game runs with it present"
        dotnet_home=""
    fi
fi
cat > "$work/player.sh" <<'PLAYER'
#!/bin/sh
# player.sh GAME_FOLDER HOME DOTNET_HOME [VAR=value...] COMMAND...: runs a command in the game's folder with only
# HOME and the system's path, and DOTNET_HOME (when not empty) hidden under an empty folder.
game=$1 home=$2 hidden=$3
shift 3
cd "$game" || exit 1
if [ -n "$hidden" ]; then
    exec unshare --mount --map-root-user sh -c 'mount -t tmpfs none "$0" && exec "$@"' "$hidden" \
        env -i "HOME=$home" PATH=/usr/bin:/bin "$@"
fi
exec env -i "HOME=$home" PATH=/usr/bin:/bin "$@"
PLAYER
chmod +x "$work/player.sh"
as_player() { "$work/player.sh" "$game" "$work/home" "$dotnet_home" "$@"; }
version_is() { [ "$(as_player ./ForgeArena --version)" = "forge-arena $1" ]; }
check "the top folder holds the executable, its menu entry, icon, README-PLAY.txt and LICENSE" \
    test -x "$game/ForgeArena" -a -f "$game/ForgeArena.desktop" -a -f "$game/ForgeArena.png" \
    -a -f "$game/README-PLAY.txt" -a -f "$game/LICENSE" -a -f "$game/libraylib.so" -a -x "$game/add-to-menu.sh"
check "no .NET for the player: dotnet does not run" as_player sh -c '! dotnet --info >/dev/null 2>&1'
check "--version prints $version" version_is "$version"

set +e
as_player ./ForgeArena --headless --autoplay --seconds 30 --report r.json > "$work/headless.log" 2>&1
code=$?
set -e
check "headless run with the built-in player exits 0 (exit code $code)" test "$code" -eq 0
check "its report: version $version, a level played to its end, no exceptions" python3 - "$game/r.json" "$version" <<'PY'
import json, sys
report = json.load(open(sys.argv[1]))
played = report.get("levelsPlayed", [])
print(f"        version {report.get('version')}, {report['frames']} frames, scenes {report['scenes']}, "
      f"levels played {[(p['level'], p['outcome']) for p in played]}, exceptions {report['exceptions']['count']}")
sys.exit(0 if report.get("version") == sys.argv[2] and played and report["exceptions"]["count"] == 0 else 1)
PY

if command -v xvfb-run >/dev/null 2>&1; then
    cat > "$work/window.sh" <<WINDOW
#!/bin/sh
"$work/player.sh" "$game" "$work/home" "$dotnet_home" "DISPLAY=\$DISPLAY" "XAUTHORITY=\$XAUTHORITY" \
    ./ForgeArena --autoplay --seconds 6 --screenshot "$work/window.png" --report "$work/window.json" > "$work/window.log" 2>&1 &
game_pid=\$!
sleep 4.5
if command -v xprop >/dev/null 2>&1 && command -v xwininfo >/dev/null 2>&1; then
    window=\$(xwininfo -root -tree | grep '"ForgeArena"' | head -n 1 | awk '{print \$1}')
    [ -n "\$window" ] && xprop -id "\$window" _NET_WM_ICON | head -n 2 > "$work/icon.txt"
fi
wait \$game_pid
WINDOW
    chmod +x "$work/window.sh"
    set +e
    xvfb-run -a -s "-screen 0 1280x1024x24" "$work/window.sh"
    code=$?
    set -e
    check "a run in a window exits 0 (exit code $code)" test "$code" -eq 0
    check "its screenshot shows a drawn screen" python3 - "$work/window.png" <<'PY'
import struct, sys, zlib
data = open(sys.argv[1], "rb").read()
assert data[:8] == b"\x89PNG\r\n\x1a\n"
width, height = struct.unpack(">II", data[16:24])
idat, at = b"", 8
while at < len(data):
    length, kind = struct.unpack(">I4s", data[at:at + 8])
    if kind == b"IDAT":
        idat += data[at + 8:at + 8 + length]
    at += 12 + length
raw = zlib.decompress(idat)
colours = len(set(raw[i:i + 3] for i in range(0, len(raw), 97)))
print(f"        {width}x{height}, {colours} colours among the sampled pixels")
sys.exit(0 if width >= 200 and height >= 200 and colours > 50 else 1)
PY
    if [ -f "$work/icon.txt" ]; then
        check "the window carries the game's icon" grep -q "Icon (16 x 16)" "$work/icon.txt"
    fi
    mkdir -p artifacts/check
    cp "$work/window.png" "artifacts/check/window.png" 2>/dev/null || true
else
    echo "  skip  the window (no xvfb-run here)"
fi

echo "check-release: win-x64, osx-arm64, osx-x64"
check "the Windows and macOS archives hold what a player needs" python3 - "$repo/artifacts" "$version" <<'PY'
import plistlib, struct, sys, zipfile
folder, version = sys.argv[1], sys.argv[2]
problems = []

def pe(data):
    """Subsystem, machine and resource types of a PE file."""
    at = struct.unpack_from("<I", data, 0x3C)[0]
    assert data[at:at + 4] == b"PE\0\0"
    machine, sections = struct.unpack_from("<HH", data, at + 4)
    optional_size = struct.unpack_from("<H", data, at + 20)[0]
    optional = at + 24
    subsystem = struct.unpack_from("<H", data, optional + 68)[0]
    directories = optional + (112 if struct.unpack_from("<H", data, optional)[0] == 0x20B else 96)
    rva = struct.unpack_from("<I", data, directories + 16)[0]
    table = []
    for i in range(sections):
        s = at + 24 + optional_size + 40 * i
        size, address, raw_size, raw = struct.unpack_from("<IIII", data, s + 8)
        table.append((address, max(size, raw_size), raw))
    types = set()
    for address, size, raw in table:
        if rva and address <= rva < address + size:
            root = rva - address + raw
            named, ids = struct.unpack_from("<HH", data, root + 12)
            types = {struct.unpack_from("<I", data, root + 16 + 8 * i)[0] for i in range(named + ids)}
    return subsystem, machine, types

def macho(data):
    """CPU type and whether the file carries a code signature."""
    magic, cpu, _, _, commands = struct.unpack_from("<IiiII", data, 0)
    assert magic == 0xFEEDFACF, "not a 64-bit Mach-O file"
    at, signed = 32, False
    for _ in range(commands):
        command, size = struct.unpack_from("<II", data, at)
        signed |= command == 0x1D
        at += size
    return cpu, signed

def need(condition, message):
    if not condition:
        problems.append(message)

name = f"ForgeArena-{version}-win-x64"
with zipfile.ZipFile(f"{folder}/{name}.zip") as z:
    names = set(z.namelist())
    for f in ["ForgeArena.exe", "raylib.dll", "coreclr.dll", "hostfxr.dll", "forge-arena.dll", "README-PLAY.txt", "LICENSE.txt"]:
        need(f"{name}/{f}" in names, f"win-x64: no {f}")
    subsystem, machine, types = pe(z.read(f"{name}/ForgeArena.exe"))
    need(subsystem == 2, f"win-x64: ForgeArena.exe opens a console (subsystem {subsystem})")
    need(machine == 0x8664, "win-x64: ForgeArena.exe is not for x64")
    need({3, 14} <= types, "win-x64: ForgeArena.exe carries no icon")
    need(pe(z.read(f"{name}/raylib.dll"))[1] == 0x8664, "win-x64: raylib.dll is not for x64")
    print(f"        win-x64: ForgeArena.exe windowed, x64, resources {sorted(types)} (3 icon, 14 icon group); raylib.dll x64")

for rid, cpu in [("osx-arm64", 0x0100000C), ("osx-x64", 0x01000007)]:
    name = f"ForgeArena-{version}-{rid}"
    with zipfile.ZipFile(f"{folder}/{name}.zip") as z:
        names = set(z.namelist())
        contents = f"{name}/ForgeArena.app/Contents"
        for f in ["Info.plist", "MacOS/ForgeArena", "MacOS/libraylib.dylib", "MacOS/libcoreclr.dylib", "MacOS/forge-arena.dll",
                  "Resources/ForgeArena.icns"]:
            need(f"{contents}/{f}" in names, f"{rid}: no ForgeArena.app/Contents/{f}")
        for f in ["README-PLAY.txt", "LICENSE"]:
            need(f"{name}/{f}" in names, f"{rid}: no {f}")
        info = plistlib.loads(z.read(f"{contents}/Info.plist"))
        need(info.get("CFBundleExecutable") == "ForgeArena", f"{rid}: Info.plist names another executable")
        need(info.get("CFBundlePackageType") == "APPL", f"{rid}: Info.plist is not an application's")
        need(info.get("CFBundleShortVersionString") == version, f"{rid}: Info.plist gives another version")
        need(f"{contents}/Resources/{info.get('CFBundleIconFile')}" in names, f"{rid}: the icon Info.plist names is missing")
        need(z.read(f"{contents}/Resources/ForgeArena.icns")[:4] == b"icns", f"{rid}: ForgeArena.icns is not an icon file")
        mode = z.getinfo(f"{contents}/MacOS/ForgeArena").external_attr >> 16
        need(mode & 0o111 == 0o111, f"{rid}: ForgeArena is not marked executable in the zip")
        game_cpu, signed = macho(z.read(f"{contents}/MacOS/ForgeArena"))
        need(game_cpu == cpu, f"{rid}: ForgeArena is built for another processor")
        need(signed, f"{rid}: ForgeArena carries no signature (an arm64 Mac refuses to run it)")
        library_cpu, library_signed = macho(z.read(f"{contents}/MacOS/libraylib.dylib"))
        need(library_cpu == cpu, f"{rid}: libraylib.dylib is built for another processor")
        need(library_signed or rid == "osx-x64", f"{rid}: libraylib.dylib carries no signature")
        print(f"        {rid}: bundle {info['CFBundleIdentifier']} {info['CFBundleShortVersionString']}, macOS {info['LSMinimumSystemVersion']}+, "
              f"executable mode {oct(mode & 0o777)}, signed {signed}; libraylib.dylib for the same processor")

for problem in problems:
    print("        " + problem)
sys.exit(1 if problems else 0)
PY

echo "check-release: sizes"
for archive in artifacts/ForgeArena-"$version"-*; do
    bytes=$(stat -c %s "$archive")
    check "$(basename "$archive"): $((bytes / 1048576)) MB, under 80 MB" test "$bytes" -lt $((80 * 1048576))
done

echo "check-release: $passed passed, $failed failed"
[ "$failed" -eq 0 ]
