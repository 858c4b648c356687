#!/usr/bin/env python3
"""Takes every picture of docs/screens/ from its own script, in a real window.

Each docs/screens/NAME.script is an input script of the desktop program. A line
"#! season OPTIONS" names the save it starts from: the season tool plays a season headless to
that level (OPTIONS are the tool's, without --data-dir) and leaves the save in the picture's own
data folder; without one the picture starts from a first start on an empty folder. The game's
clock starts where the season tool stopped, so every retake shows the same time. The last frame
of the script is the picture. A script with the line "#! sheet" takes no save and plays nothing:
its picture is the sheet of everyone's photos and portraits (the desktop program's
--members-sheet), as large as the sheet is. Each picture must be written, have the window's
size (a sheet its own) and not be one flat colour. Run under an X display (.ci/screens starts
Xvfb); standard library only.

  screens.py WORK [--update] [NAME ...]
"""
import concurrent.futures
import importlib.util
import os
import re
import shutil
import subprocess
import sys

REPO = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
SCREENS = os.path.join(REPO, "docs", "screens")
DESKTOP = os.path.join(REPO, "src", "Vornalink.Desktop", "bin", "Debug", "net10.0", "vornalink3.dll")
SEASON = os.path.join(REPO, "tools", "Vornalink.Season", "bin", "Debug", "net10.0", "vornalink-season.dll")
# A first start begins where the season tool's plays begin.
FIRST_START = "2026-09-18T19:00"
SEASON_LINE = re.compile(r"^#!\s*season\s+(.*?)\s*$")
SHEET_LINE = re.compile(r"^#!\s*sheet\s*$")
STOPPED = re.compile(r"^(.*): level .* stopped at --clock (\S+)$")
WINDOW = (540, 960)
PARALLEL = 4

spec = importlib.util.spec_from_file_location("check_png", os.path.join(REPO, ".ci", "check-png.py"))
check_png = importlib.util.module_from_spec(spec)
spec.loader.exec_module(check_png)


def season_options(script):
    with open(script, encoding="utf-8") as f:
        for line in f:
            m = SEASON_LINE.match(line)
            if m:
                return m.group(1)
    return None


def is_sheet(script):
    with open(script, encoding="utf-8") as f:
        return any(SHEET_LINE.match(line) for line in f)


def make_saves(work, pictures):
    """Plays each distinct season once, in one process of the season tool; returns options -> (folder, clock)."""
    wanted = sorted({opts for _, opts in pictures if opts})
    saves = {}
    if not wanted:
        return saves
    batch = os.path.join(work, "seasons.txt")
    with open(batch, "w", encoding="utf-8") as f:
        for k, opts in enumerate(wanted):
            folder = os.path.join(work, "seasons", str(k))
            saves[opts] = (folder, None)
            f.write(f"--data-dir {folder} {opts}\n")
    run = subprocess.run(["dotnet", SEASON, "--batch", batch], capture_output=True, text=True)
    sys.stdout.write(run.stdout)
    if run.returncode != 0:
        sys.stderr.write(run.stderr)
        sys.exit("screens: FAILED, the season tool could not make the saves")
    clocks = {m.group(1): m.group(2) for m in map(STOPPED.match, run.stdout.splitlines()) if m}
    return {opts: (folder, clocks[folder]) for opts, (folder, _) in saves.items()}


def take(work, name, opts, saves):
    """Plays one picture's script in the window; returns (name, problem or None)."""
    here = os.path.join(work, "pictures", name)
    data = os.path.join(here, "data")
    shutil.rmtree(here, ignore_errors=True)
    os.makedirs(here)
    clock = FIRST_START
    if opts:
        folder, clock = saves[opts]
        shutil.copytree(folder, data)
    else:
        os.makedirs(data)
    shot = os.path.join(here, name + ".png")
    env = dict(os.environ, ALSA_CONFIG_PATH=os.path.join(REPO, ".ci", "alsa-null.conf"))
    script = os.path.join(SCREENS, name + ".script")
    sheet = is_sheet(script)
    command = (["--members-sheet", shot] if sheet else
               ["--data-dir", data, "--clock", clock, "--input-script", script, "--screenshot", shot])
    with open(os.path.join(here, "game.log"), "w", encoding="utf-8") as log:
        status = subprocess.run(["timeout", "180", "dotnet", DESKTOP] + command,
                                cwd=here, env=env, stdout=log, stderr=subprocess.STDOUT).returncode
    if status != 0:
        with open(os.path.join(here, "game.log"), encoding="utf-8", errors="replace") as log:
            lines = [l for l in log.read().splitlines() if not l.startswith("ALSA lib")]
        return name, f"the game exited with {status}: " + " | ".join(lines[-3:])
    if not os.path.exists(shot) or os.path.getsize(shot) == 0:
        return name, "no picture was written"
    try:
        width, height, channels, rows = check_png.read_png(shot)
    except (OSError, ValueError) as e:
        return name, f"the picture does not decode: {e}"
    if not sheet and (width, height) != WINDOW:
        return name, f"the picture is {width}x{height}, not {WINDOW[0]}x{WINDOW[1]}"
    first = rows[0][:channels]
    if all(row == first * width for row in rows):
        return name, "the picture is one flat colour"
    return name, None


def main():
    args = sys.argv[1:]
    if not args:
        sys.exit(__doc__)
    work, args = args[0], args[1:]
    update = "--update" in args
    names = [a for a in args if a != "--update"]
    scripts = sorted(f[:-len(".script")] for f in os.listdir(SCREENS) if f.endswith(".script"))
    unknown = [n for n in names if n not in scripts]
    if unknown:
        sys.exit(f"screens: no script for {', '.join(unknown)}")
    pictures = [(n, season_options(os.path.join(SCREENS, n + ".script"))) for n in (names or scripts)]
    orphans = sorted(f[:-4] for f in os.listdir(SCREENS) if f.endswith(".png") and f[:-4] not in scripts)
    if orphans and not names:
        sys.exit(f"screens: FAILED, these pictures have no script to remake them: {', '.join(orphans)}")

    saves = make_saves(work, pictures)
    with concurrent.futures.ThreadPoolExecutor(PARALLEL) as pool:
        results = list(pool.map(lambda p: take(work, p[0], p[1], saves), pictures))
    failed = [(n, why) for n, why in results if why]
    for n, why in failed:
        print(f"screens: FAILED, {n}: {why}", file=sys.stderr)
    if failed:
        sys.exit(1)
    print(f"screens: {len(results)} pictures taken, none of them one flat colour")
    if update:
        for n, _ in pictures:
            shutil.copyfile(os.path.join(work, "pictures", n, n + ".png"), os.path.join(SCREENS, n + ".png"))
        print(f"screens: {len(pictures)} pictures copied into docs/screens/")


if __name__ == "__main__":
    main()
