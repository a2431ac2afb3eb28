"""Checks release archives without running them: the program for the right platform and processor, its native
raylib library, the assets, and the platform's own pieces (the Windows GUI subsystem, the macOS bundle, the Linux
menu entry).

Run:  python3 tools/release/check_archive.py out/release/OvertimeEscape-*.{tar.gz,zip}
Prints one line per good archive; exits 1 with what is wrong otherwise.
"""

import plistlib
import re
import struct
import sys
import tarfile
import zipfile
from pathlib import Path

ASSETS = ["fonts/Mplus1-Regular.otf", "fonts/OFL.txt", "pictures/Cheese.png", "sounds", "textures", "icon/icon.png", "lightmaps/office.png", "lightmaps/office.txt"]
PE_GUI = 2
PE_AMD64 = 0x8664
PE_GROUP_ICON = 14
MACH_O_64 = 0xFEEDFACF
MACH_O_CPU = {"osx-x64": 0x01000007, "osx-arm64": 0x0100000C}


class Archive:
    """File names, contents and executable bits of a .tar.gz or .zip."""

    def __init__(self, path):
        self.path = path
        if path.name.endswith(".tar.gz"):
            self.tar = tarfile.open(path)
            self.modes = {m.name.rstrip("/"): m.mode for m in self.tar.getmembers()}
        else:
            self.zip = zipfile.ZipFile(path)
            self.modes = {i.filename.rstrip("/"): i.external_attr >> 16 for i in self.zip.infolist()}

    def has(self, name):
        return name in self.modes or any(n.startswith(name + "/") for n in self.modes)

    def read(self, name):
        return self.tar.extractfile(name).read() if hasattr(self, "tar") else self.zip.read(name)

    def executable(self, name):
        return bool(self.modes.get(name, 0) & 0o111)


def pe_facts(exe):
    """(machine, subsystem, resource types) from a PE file's COFF and optional headers and its .rsrc section."""
    if exe[:2] != b"MZ":
        raise ValueError("not a PE file")
    pe = struct.unpack_from("<I", exe, 0x3C)[0]
    if exe[pe:pe + 4] != b"PE\0\0":
        raise ValueError("no PE signature")
    machine, sections = struct.unpack_from("<HH", exe, pe + 4)
    optional_size = struct.unpack_from("<H", exe, pe + 20)[0]
    subsystem = struct.unpack_from("<H", exe, pe + 24 + 68)[0]
    types = set()
    for i in range(sections):
        header = pe + 24 + optional_size + 40 * i
        if exe[header:header + 8].rstrip(b"\0") == b".rsrc":
            raw = struct.unpack_from("<I", exe, header + 20)[0]
            named, numbered = struct.unpack_from("<HH", exe, raw + 12)
            types = {struct.unpack_from("<I", exe, raw + 16 + 8 * j)[0] for j in range(named + numbered)}
    return machine, subsystem, types


def check(path):
    match = re.fullmatch(r"OvertimeEscape-(?P<version>[\d.]+)-(?P<rid>(linux|win|osx)-(x64|arm64))\.(tar\.gz|zip)", path.name)
    if not match:
        return [f"not a release archive name: {path.name}"]
    version, rid = match["version"], match["rid"]
    archive = Archive(path)
    problems = []

    def need(name, executable=False):
        if not archive.has(name):
            problems.append(f"missing {name}")
        elif executable and not archive.executable(name):
            problems.append(f"{name} is not executable")

    if rid.startswith("osx"):
        contents = "OvertimeEscape.app/Contents"
        program, resources = f"{contents}/MacOS", f"{contents}/Resources"
        need(f"{contents}/Info.plist")
        need(f"{resources}/OvertimeEscape.icns")
        need(f"{program}/libraylib.dylib")
        if archive.has(f"{contents}/Info.plist"):
            info = plistlib.loads(archive.read(f"{contents}/Info.plist"))
            if info.get("CFBundleShortVersionString") != version:
                problems.append(f"Info.plist has version {info.get('CFBundleShortVersionString')}, not {version}")
            exe = f"{program}/{info.get('CFBundleExecutable')}"
            need(exe, executable=True)
            if archive.has(exe):
                magic, cpu = struct.unpack_from("<II", archive.read(exe))
                if magic != MACH_O_64 or cpu != MACH_O_CPU[rid]:
                    problems.append(f"{exe} is not a 64-bit Mach-O program for {rid}")
        assets = f"{resources}/assets"
    else:
        top = path.name.split(".tar.gz")[0].removesuffix(".zip")
        assets = f"{top}/assets"
        if rid.startswith("win"):
            exe = f"{top}/OvertimeEscape.exe"
            need(exe)
            need(f"{top}/raylib.dll")
            if archive.has(exe):
                machine, subsystem, resources = pe_facts(archive.read(exe))
                if machine != PE_AMD64:
                    problems.append(f"{exe} is for machine {machine:#x}, not x64")
                if subsystem != PE_GUI:
                    problems.append(f"{exe} has subsystem {subsystem}, not the Windows GUI ({PE_GUI}): it would open a console")
                if PE_GROUP_ICON not in resources:
                    problems.append(f"{exe} carries no icon")
        else:
            exe = f"{top}/OvertimeEscape"
            need(exe, executable=True)
            need(f"{top}/libraylib.so")
            need(f"{top}/overtime-escape.desktop")
            need(f"{top}/overtime-escape.png")
            need(f"{top}/install-desktop-entry.sh", executable=True)
            if archive.has(exe) and archive.read(exe)[:4] != b"\x7fELF":
                problems.append(f"{exe} is not an ELF program")
    for asset in ASSETS:
        need(f"{assets}/{asset}")
    return problems


def main(paths):
    failed = False
    for path in map(Path, paths):
        problems = check(path)
        for problem in problems:
            print(f"{path.name}: {problem}", file=sys.stderr)
        if problems:
            failed = True
        else:
            print(f"{path.name}: program, native library and assets in place ({path.stat().st_size / 1e6:.1f} MB)")
    return 1 if failed or not paths else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
