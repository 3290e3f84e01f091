#!/usr/bin/env python3
"""Speed against the floors, in one run: the window (every table and the lobby, start-up, memory)
against a bare raylib program under xvfb, and the headless table against the issue's figures of before.

usage: python3 tools/bench.py [--rounds N] [--seconds S] [--no-build] [--only window,startup,headless]
                              [--scenes NAME,...] [--screenshots DIR] [--serial-raster]
Runs alternate (bare, project, bare, ...) and each figure is the median of its runs. The tables play
with a bot in every seat (--bots-only), so the frames measured are mid-deal; the lobby is a returning
player's (the first-run picker already seen). --screenshots keeps the last frame of each scene's last
run, to check that the table was playing.
"""
import argparse
import os
import statistics
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
# The app as the README runs it: published ReadyToRun (`dotnet publish src/App -c Release -o out/app`).
APP_DIR = os.path.join(ROOT, "out/app")
APP = os.path.join(APP_DIR, "CardGames.dll")
BARE = os.path.join(ROOT, "bench/BareWindow/bin/Release/net10.0/BareWindow.dll")
GAME_BENCH = os.path.join(ROOT, "bench/Game.Bench/bin/Release/net10.0/Game.Bench.dll")
XVFB = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"]

# The headless figures measured before the speed work (median mid-deal frame, bytes per match).
BEFORE_FRAME_US = 46.0
BEFORE_MATCH_MB = 14.5
# Bytes per bot-only match through each game's table (loaded anew on a warm host), before its allocation work.
BEFORE_GAME_MATCH_MB = {"callbreak": 17.6, "callbridge": 16.8, "spades": 9.5, "hearts": 28.5}


def parse(line, prefix):
    if not line.startswith(prefix + " "):
        return None
    return {k: float(v) for k, v in (p.split("=", 1) for p in line.split()[1:])}


def run_stats(cmd, prefix="stats", timeout=180):
    out = subprocess.run(cmd, capture_output=True, text=True, timeout=timeout, cwd=ROOT).stdout
    for line in out.splitlines():
        got = parse(line.strip(), prefix)
        if got:
            return got
    sys.exit(f"no '{prefix}' line from: {' '.join(cmd)}\n{out[-2000:]}")


# The window frames measured: every table, the TV screen and the lobby.
WINDOW_SCENES = ["kit_demo", "callbreak_game_scene", "callbridge_game_scene", "spades_game_scene", "hearts_game_scene",
                 "vurotv_game_scene", "lobby_scene"]
GROUPS = ("window", "startup", "headless")


def run_headless():
    """The kit demo's 'headless' line and one line per game table (callbreak, callbridge, ...)."""
    cmd = ["dotnet", GAME_BENCH, "--quick", "3"]
    out = subprocess.run(cmd, capture_output=True, text=True, timeout=900, cwd=ROOT).stdout
    lines = [l.strip().split(" ", 1) for l in out.splitlines() if "=" in l]
    found = {name: parse(f"{name} {rest}", name) for name, rest in (l for l in lines if len(l) == 2)}
    if "headless" not in found:
        sys.exit(f"no 'headless' line from: {' '.join(cmd)}\n{out[-2000:]}")
    return found.pop("headless"), found


# Window frames are counted from this many seconds after the first presented frame, in the bare program too:
# a table opened with --scene is still being built behind its cover at first.
WARMUP = 2.0


def app(scene, seconds, data, extra=()):
    cmd = XVFB + ["dotnet", APP, "--data-dir", data, "--run-seconds", str(seconds), "--stats", *extra]
    if scene:
        cmd += ["--scene", scene]
    return run_stats(cmd)


def window_run(scene, seconds, data, screenshot=None):
    """A scene's window frames: bots in every seat, and a returning player's preferences."""
    os.makedirs(data, exist_ok=True)
    with open(os.path.join(data, "prefs.json"), "w", encoding="utf-8") as f:
        f.write('{"ints": {"AvatarSelect": 1}}')
    extra = ["--bots-only", "--stats-warmup", str(WARMUP)] + (["--screenshot", screenshot] if screenshot else [])
    return app(scene, seconds + WARMUP, data, extra)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--rounds", type=int, default=3)
    ap.add_argument("--seconds", type=float, default=8.0)
    ap.add_argument("--no-build", action="store_true")
    ap.add_argument("--only", default=",".join(GROUPS), help="comma-separated: " + ", ".join(GROUPS))
    ap.add_argument("--scenes", default=",".join(WINDOW_SCENES), help="the window scenes measured")
    ap.add_argument("--screenshots", help="folder for each window scene's last frame")
    ap.add_argument("--serial-raster", action="store_true",
                    help="rasterise on the main thread (LP_NUM_THREADS=0), so its CPU per frame is the whole cost of a frame, "
                         "drawing included, and holds on a busy machine; frame rates then mean nothing")
    a = ap.parse_args()
    only = {g.strip() for g in a.only.split(",") if g.strip()}
    if not only or only - set(GROUPS):
        sys.exit(f"--only takes {', '.join(GROUPS)}")
    scenes = [n.strip() for n in a.scenes.split(",") if n.strip()]
    if a.serial_raster:
        os.environ["LP_NUM_THREADS"] = "0"
    if not a.no_build:
        subprocess.run(["dotnet", "build", "CardGames.slnx", "-c", "Release", "-v", "q", "-nologo"], cwd=ROOT, check=True,
                       stdout=subprocess.DEVNULL)
        subprocess.run(["dotnet", "publish", "src/App", "-c", "Release", "-o", APP_DIR, "-v", "q", "-nologo"], cwd=ROOT,
                       check=True, stdout=subprocess.DEVNULL)
    if not os.path.exists(APP):
        sys.exit(f"no published app at {APP}: run without --no-build once")

    bare, lobby = [], []
    frames = {n: [] for n in scenes}
    with tempfile.TemporaryDirectory() as tmp:
        for r in range(a.rounds):
            bare.append(run_stats(XVFB + ["dotnet", BARE, str(a.seconds), str(WARMUP)]))
            if "window" in only:
                for n in scenes:
                    shot = os.path.join(a.screenshots, n + ".png") if a.screenshots and r == a.rounds - 1 else None
                    frames[n].append(window_run(n, a.seconds, os.path.join(tmp, f"{n}{r}"), shot))
            if "startup" in only:
                lobby.append(app(None, 3, os.path.join(tmp, f"l{r}")))
    headless, games = run_headless() if "headless" in only else (None, {})

    def med(runs, key):
        return statistics.median(x[key] for x in runs)

    rows = []

    def row(name, project, floor, ratio, goal, met, unit=""):
        rows.append((name, f"{project:.2f}{unit}", f"{floor:.2f}{unit}" if floor is not None else "-", f"{ratio:.2f}", goal,
                     "yes" if met else "NO"))

    fps_floor, cpu_floor = med(bare, "fps"), med(bare, "cpu_ms")
    for n in scenes:
        runs = frames[n]
        if not runs:
            continue
        fps = med(runs, "fps")
        row(f"{n}: window frames per second", fps, fps_floor, fps / fps_floor, ">= 0.95 (the display's rate)",
            fps / fps_floor >= 0.95)
        cpu = med(runs, "cpu_ms")
        row(f"{n}: main-thread CPU per frame", cpu, cpu_floor, cpu / cpu_floor, "<= 2", cpu / cpu_floor <= 2, " ms")
        fl = med(runs, "flushes")
        row(f"{n}: render-batch flushes per frame", fl, 1.0, fl, "<= 1.5", fl <= 1.5)
    if lobby:
        ff, ff_floor = med(lobby, "first_frame_s"), med(bare, "first_frame_s")
        row("start to first frame presented (lobby)", ff, ff_floor, ff / ff_floor, "<= 1.5", ff / ff_floor <= 1.5, " s")
        mem, mem_floor = med(lobby, "peak_mb"), med(bare, "peak_mb")
        row("peak memory at start-up", mem, mem_floor, mem / mem_floor, "<= 1.3", mem / mem_floor <= 1.3, " MB")
    if headless:
        fr = headless["frame_median_us"]
        row("headless frame mid-deal, median (vs before)", fr, BEFORE_FRAME_US, fr / BEFORE_FRAME_US, "<= 0.2",
            fr / BEFORE_FRAME_US <= 0.2, " us")
        mb = headless["match_mb"]
        row("allocation per kit_demo match (vs before)", mb, BEFORE_MATCH_MB, mb / BEFORE_MATCH_MB, "<= 0.1",
            mb / BEFORE_MATCH_MB <= 0.1, " MB")
        g2 = headless["gen2_per_match"]
        row("gen-2 collections per match", g2, None, g2, "0", g2 == 0)
    for name, got in games.items():
        before = BEFORE_GAME_MATCH_MB.get(name)
        mb = got["match_mb"]
        if before:
            row(f"allocation per {name} match (vs before)", mb, before, mb / before, "<= 0.1", mb / before <= 0.1, " MB")
        g2 = got["gen2_per_match"]
        row(f"gen-2 collections per {name} match", g2, None, g2, "0", g2 == 0)

    print(f"{a.rounds} alternated rounds of {a.seconds:g} s")
    if headless:
        print(f"headless: {headless['matches_per_s']:.2f} matches/s through the scene, {headless['bare_matches_per_s']:.0f} in "
              f"the bare loop ({headless['bare_match_mb']:.3f} MB each); mean mid-deal frame {headless['frame_mean_us']:.1f} us")
    for name, got in games.items():
        print(f"  {name}: {got['matches_per_s']:.2f} matches/s through the table, {got['bare_matches_per_s']:.0f} in the bare loop "
              f"({got['bare_match_mb']:.3f} MB each)")
    widths = [max(len(str(r[i])) for r in rows + [("measure", "project", "floor", "ratio", "goal", "met")]) for i in range(6)]
    for r in [("measure", "project", "floor", "ratio", "goal", "met")] + rows:
        print("  ".join(str(c).ljust(w) for c, w in zip(r, widths)))


if __name__ == "__main__":
    main()
