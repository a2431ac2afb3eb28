"""Builds the release archives: self-contained, trimmed builds of the game for Linux, Windows and macOS.

Run from anywhere:  python3 tools/release/make_release.py [--untrimmed] [RID ...]
RIDs: linux-x64, win-x64, osx-x64, osx-arm64 (default: all four). Archives go to out/release/, named
OvertimeEscape-VERSION-RID (.tar.gz for Linux, .zip otherwise; the macOS zip holds OvertimeEscape.app).
The name and version come from src/Desktop/Desktop.csproj. Needs the .NET SDK and Python 3's standard library.
"""

import argparse
import os
import plistlib
import shutil
import subprocess
import sys
import tarfile
import zipfile
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
PROJECT = ROOT / "src" / "Desktop" / "Desktop.csproj"
OUT = ROOT / "out" / "release"
PACKAGING = ROOT / "packaging"
RIDS = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"]
EXE = "OvertimeEscape"
BUNDLE_ID = "net.overtime-escape.OvertimeEscape"


def project_property(name):
    result = subprocess.run(["dotnet", "msbuild", str(PROJECT), f"-getProperty:{name}"],
                            check=True, capture_output=True, text=True)
    return result.stdout.strip()


def publish(rid, folder, trimmed):
    shutil.rmtree(folder, ignore_errors=True)
    subprocess.run(["dotnet", "publish", str(PROJECT), "-c", "Release", "-r", rid, "--self-contained",
                    f"-p:PublishTrimmed={'true' if trimmed else 'false'}", "-o", str(folder), "--nologo", "-v", "quiet"],
                   check=True)


def desktop_entry(name):
    return "\n".join([
        "[Desktop Entry]",
        "Type=Application",
        f"Name={name}",
        "Name[en]=Overtime Escape",
        "Comment=残業続きのオフィスから脱出する3D脱出ゲーム",
        "Comment[en]=A 3D room-escape game: get out of the office after overtime",
        f"Exec={EXE}",
        "Icon=overtime-escape",
        "Terminal=false",
        "Categories=Game;LogicGame;",
        f"StartupWMClass={name}",
        "",
    ])


def linux_extras(folder, name):
    """The menu entry, its icon, the script that installs both for this user, and the note that says so."""
    (folder / "overtime-escape.desktop").write_text(desktop_entry(name), encoding="utf-8")
    shutil.copy(ROOT / "assets" / "icon" / "icon.png", folder / "overtime-escape.png")
    installer = folder / "install-desktop-entry.sh"
    shutil.copy(PACKAGING / "linux" / "install-desktop-entry.sh", installer)
    installer.chmod(0o755)
    shutil.copy(PACKAGING / "linux" / "README.txt", folder / "README.txt")


def mac_bundle(published, app, name, version):
    """OvertimeEscape.app: the program in Contents/MacOS, the assets and the icon in Contents/Resources."""
    contents = app / "Contents"
    shutil.rmtree(app, ignore_errors=True)
    (contents / "Resources").mkdir(parents=True)
    shutil.move(str(published), str(contents / "MacOS"))
    shutil.move(str(contents / "MacOS" / "assets"), str(contents / "Resources" / "assets"))
    shutil.copy(PACKAGING / "macos" / f"{EXE}.icns", contents / "Resources" / f"{EXE}.icns")
    info = {
        "CFBundleName": EXE,
        "CFBundleDisplayName": name,
        "CFBundleIdentifier": BUNDLE_ID,
        "CFBundleExecutable": EXE,
        "CFBundleIconFile": EXE,
        "CFBundlePackageType": "APPL",
        "CFBundleShortVersionString": version,
        "CFBundleVersion": version,
        "CFBundleInfoDictionaryVersion": "6.0",
        "CFBundleDevelopmentRegion": "ja",
        "LSApplicationCategoryType": "public.app-category.puzzle-games",
        "NSHighResolutionCapable": True,
    }
    with open(contents / "Info.plist", "wb") as f:
        plistlib.dump(info, f)


def add_tree(add, base, top):
    """Every file under base/top, in a stable order, by its path relative to base."""
    add(base / top, top)
    for path in sorted((base / top).rglob("*")):
        add(path, str(path.relative_to(base)))


def archive(stage, top, target):
    target.unlink(missing_ok=True)
    if target.name.endswith(".tar.gz"):
        with tarfile.open(target, "w:gz") as tar:
            add_tree(lambda p, n: tar.add(p, n, recursive=False), stage, top)
    else:
        with zipfile.ZipFile(target, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
            add_tree(lambda p, n: z.write(p, n), stage, top)  # keeps the executable bits
    return target


def build(rid, name, version, trimmed):
    base = f"{EXE}-{version}-{rid}" + ("" if trimmed else "-untrimmed")
    stage = OUT / "stage" / base
    shutil.rmtree(stage, ignore_errors=True)
    stage.mkdir(parents=True)
    if rid.startswith("osx"):
        published = stage / "published"
        publish(rid, published, trimmed)
        top = f"{EXE}.app"
        mac_bundle(published, stage / top, name, version)
    else:
        top = base
        publish(rid, stage / top, trimmed)
        if rid.startswith("linux"):
            linux_extras(stage / top, name)
    suffix = ".tar.gz" if rid.startswith("linux") else ".zip"
    return archive(stage, top, OUT / (base + suffix))


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("rids", nargs="*", metavar="RID", help=", ".join(RIDS) + " (default: all)")
    parser.add_argument("--untrimmed", action="store_true", help="keep the whole framework (to compare sizes)")
    args = parser.parse_args()
    unknown = [rid for rid in args.rids if rid not in RIDS]
    if unknown:
        parser.error(f"unknown RID {', '.join(unknown)}; choose from {', '.join(RIDS)}")
    name, version = project_property("Product"), project_property("Version")
    OUT.mkdir(parents=True, exist_ok=True)
    for rid in args.rids or RIDS:
        target = build(rid, name, version, not args.untrimmed)
        print(f"{target.relative_to(ROOT)}: {os.path.getsize(target) / 1e6:.1f} MB")
    shutil.rmtree(OUT / "stage", ignore_errors=True)


if __name__ == "__main__":
    sys.exit(main())
