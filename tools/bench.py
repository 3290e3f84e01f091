#!/usr/bin/env python3
"""Speed against the floors, in one run: the window (kit demo table, start-up, memory) against a bare
raylib program under xvfb, and the headless table against the issue's figures of before.

usage: python3 tools/bench.py [--rounds N] [--seconds S] [--no-build]
Runs alternate (bare, project, bare, ...) and each figure is the median of its runs.
"""
import argparse
import os
import statistics
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
APP = os.path.join(ROOT, "src/App/bin/Release/net10.0/CardGames.dll")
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


def run_headless():
    """The kit demo's 'headless' line and one line per game table (callbreak, callbridge, ...)."""
    cmd = ["dotnet", GAME_BENCH, "--quick", "3"]
    out = subprocess.run(cmd, capture_output=True, text=True, timeout=900, cwd=ROOT).stdout
    lines = [l.strip().split(" ", 1) for l in out.splitlines() if "=" in l]
    found = {name: parse(f"{name} {rest}", name) for name, rest in (l for l in lines if len(l) == 2)}
    if "headless" not in found:
        sys.exit(f"no 'headless' line from: {' '.join(cmd)}\n{out[-2000:]}")
    return found.pop("headless"), found


def app(scene, seconds, data):
    cmd = XVFB + ["dotnet", APP, "--data-dir", data, "--run-seconds", str(seconds), "--stats"]
    if scene:
        cmd += ["--scene", scene]
    return run_stats(cmd)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--rounds", type=int, default=3)
    ap.add_argument("--seconds", type=float, default=8.0)
    ap.add_argument("--no-build", action="store_true")
    a = ap.parse_args()
    if not a.no_build:
        subprocess.run(["dotnet", "build", "CardGames.slnx", "-c", "Release", "-v", "q", "-nologo"], cwd=ROOT, check=True,
                       stdout=subprocess.DEVNULL)

    bare, table, lobby = [], [], []
    with tempfile.TemporaryDirectory() as tmp:
        for r in range(a.rounds):
            bare.append(run_stats(XVFB + ["dotnet", BARE, str(a.seconds)]))
            table.append(app("kit_demo", a.seconds, os.path.join(tmp, f"t{r}")))
            lobby.append(app(None, 3, os.path.join(tmp, f"l{r}")))
    headless, games = run_headless()

    def med(runs, key):
        return statistics.median(x[key] for x in runs)

    rows = []

    def row(name, project, floor, ratio, goal, met, unit=""):
        rows.append((name, f"{project:.2f}{unit}", f"{floor:.2f}{unit}" if floor is not None else "-", f"{ratio:.2f}", goal,
                     "yes" if met else "NO"))

    fps, fps_floor = med(table, "fps"), med(bare, "fps")
    row("kit_demo window frames per second", fps, fps_floor, fps / fps_floor, ">= 0.95 (the display's rate)",
        fps / fps_floor >= 0.95)
    cpu, cpu_floor = med(table, "cpu_ms"), med(bare, "cpu_ms")
    row("main-thread CPU per window frame", cpu, cpu_floor, cpu / cpu_floor, "<= 2", cpu / cpu_floor <= 2, " ms")
    fl = med(table, "flushes")
    row("render-batch flushes per frame", fl, 1.0, fl, "<= 1.5", fl <= 1.5)
    ff, ff_floor = med(lobby, "first_frame_s"), med(bare, "first_frame_s")
    row("start to first frame presented (lobby)", ff, ff_floor, ff / ff_floor, "<= 1.5", ff / ff_floor <= 1.5, " s")
    mem, mem_floor = med(lobby, "peak_mb"), med(bare, "peak_mb")
    row("peak memory at start-up", mem, mem_floor, mem / mem_floor, "<= 1.3", mem / mem_floor <= 1.3, " MB")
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

    print(f"{a.rounds} alternated rounds of {a.seconds:g} s; headless: {headless['matches_per_s']:.2f} matches/s through the "
          f"scene, {headless['bare_matches_per_s']:.0f} in the bare loop ({headless['bare_match_mb']:.3f} MB each); "
          f"mean mid-deal frame {headless['frame_mean_us']:.1f} us")
    for name, got in games.items():
        print(f"  {name}: {got['matches_per_s']:.2f} matches/s through the table, {got['bare_matches_per_s']:.0f} in the bare loop "
              f"({got['bare_match_mb']:.3f} MB each)")
    widths = [max(len(str(r[i])) for r in rows + [("measure", "project", "floor", "ratio", "goal", "met")]) for i in range(6)]
    for r in [("measure", "project", "floor", "ratio", "goal", "met")] + rows:
        print("  ".join(str(c).ljust(w) for c, w in zip(r, widths)))


if __name__ == "__main__":
    main()
