#!/usr/bin/env python3
"""Speed against the floors, in one run: the window (every table, the TV and the lobby: CPU of every
thread per frame, frames that changed nothing, the longest frame, rest, start-up, memory) against a bare
raylib program under xvfb, and the headless tables against the issue's figures of before.

usage: python3 tools/bench.py [--rounds N] [--seconds S] [--no-build] [--only window,rest,startup,headless]
                              [--scenes NAME,...] [--screenshots DIR] [--serial-raster]
Runs alternate (bare, project, bare, ...) and each figure is the median of its runs. The tables play
with a bot in every seat (--bots-only), so the frames measured are mid-deal; the lobby is a returning
player's (the first-run picker already seen). The tables join by the game catalog (the app's
--list-tables). --screenshots keeps the last frame of each scene's last run, to check that the table
was playing.
"""
import argparse
import os
import re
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


GROUPS = ("window", "rest", "startup", "headless")


def tables():
    """The scenes of the games that have a table, as the catalog says."""
    out = subprocess.run(["dotnet", APP, "--list-tables"], capture_output=True, text=True, timeout=60, cwd=ROOT, check=True).stdout
    return [l.strip() for l in out.splitlines() if l.strip()]


def run_headless():
    """The kit demo's 'headless' line and one line per game table (callbreak, callbridge, ...)."""
    cmd = ["dotnet", GAME_BENCH, "--quick", "3"]
    out = subprocess.run(cmd, capture_output=True, text=True, timeout=900, cwd=ROOT).stdout
    lines = [l.strip().split(" ", 1) for l in out.splitlines() if "=" in l]
    found = {name: parse(f"{name} {rest}", name) for name, rest in (l for l in lines if len(l) == 2)}
    if "headless" not in found or "save" not in found:
        sys.exit(f"no 'headless' line from: {' '.join(cmd)}\n{out[-2000:]}")
    return found.pop("headless"), found.pop("save"), found


# Window frames are counted from this many seconds after the first presented frame, in the bare program too:
# a table opened with --scene is still being built behind its cover at first.
WARMUP = 2.0


def app(scene, seconds, data, extra=()):
    cmd = XVFB + ["dotnet", APP, "--data-dir", data, "--run-seconds", str(seconds), "--stats", *extra]
    if scene:
        cmd += ["--scene", scene]
    return run_stats(cmd)


def returning_player(data):
    os.makedirs(data, exist_ok=True)
    with open(os.path.join(data, "prefs.json"), "w", encoding="utf-8") as f:
        f.write('{"ints": {"AvatarSelect": 1}}')


def window_run(scene, seconds, data, screenshot=None, extra=()):
    """A scene's window frames: bots in every seat, and a returning player's preferences."""
    returning_player(data)
    extra = ["--bots-only", "--stats-warmup", str(WARMUP), *extra] + (["--screenshot", screenshot] if screenshot else [])
    return app(scene, seconds + WARMUP, data, extra)


# A table at rest: the human's seat is the human's, so after the first deal the table waits for its bid.
REST_WARMUP = 14.0
REST_SECONDS = 3.0


def rest_run(scene, data):
    returning_player(data)
    return app(scene, REST_WARMUP + REST_SECONDS, data, ["--stats-warmup", str(REST_WARMUP)])


# Seconds at each stop of the tour (--tour).
TOUR_STOP = 3.0


def logged_lines(data):
    """Lines of a run's log that are not errors: a player's build writes none."""
    try:
        with open(os.path.join(data, "log.txt"), encoding="utf-8", errors="replace") as f:
            lines = f.read().splitlines()
    except FileNotFoundError:
        return 0
    stamped = [l for l in lines if re.match(r"\d\d:\d\d:\d\d\.\d{3} ", l)]
    return sum(1 for l in stamped if not re.match(r"\S+ (ERROR|EXCEPTION) ", l))


def core_share(run):
    """Share of one core, in per cent, that the run's counted frames cost (every thread)."""
    return run["proc_ms"] * run["fps"] / 10.0


def bare(seconds, mode):
    return run_stats(XVFB + ["dotnet", BARE, str(seconds), str(WARMUP), mode])


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--rounds", type=int, default=3)
    ap.add_argument("--seconds", type=float, default=8.0)
    ap.add_argument("--no-build", action="store_true")
    ap.add_argument("--only", default=",".join(GROUPS), help="comma-separated: " + ", ".join(GROUPS))
    ap.add_argument("--scenes", default="", help="the window scenes measured (default: the kit demo, every table, the TV, the lobby)")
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

    window_scenes = scenes if a.scenes else ["kit_demo", *tables(), "vurotv_game_scene", "lobby_scene"]
    rest_scenes = [n for n in window_scenes if n not in ("kit_demo", "vurotv_game_scene")]
    plain, painted, present, lobby, full, tour, logged = [], [], [], [], [], [], []
    frames = {n: [] for n in window_scenes}
    rests = {n: [] for n in rest_scenes}
    with tempfile.TemporaryDirectory() as tmp:
        for r in range(a.rounds):
            plain.append(bare(a.seconds, "plain"))
            if "window" in only:
                painted.append(bare(a.seconds, "painted"))
                for n in window_scenes:
                    shot = os.path.join(a.screenshots, n + ".png") if a.screenshots and r == a.rounds - 1 else None
                    frames[n].append(window_run(n, a.seconds, os.path.join(tmp, f"{n}{r}"), shot))
                # What the lobby costs when every frame is drawn in full (at rest it draws none).
                full.append(window_run("lobby_scene", a.seconds, os.path.join(tmp, f"full{r}"), extra=["--always-draw"]))
            if "rest" in only:
                present.append(bare(a.seconds, "present"))
                for n in rest_scenes:
                    rests[n].append(rest_run(n, os.path.join(tmp, f"rest{n}{r}")))
            if "startup" in only:
                lobby.append(app(None, 3, os.path.join(tmp, f"l{r}")))
                logged.append(logged_lines(os.path.join(tmp, f"l{r}")))
                # Every table, then the TV and the lobby, for the peak memory after visiting them all.
                data = os.path.join(tmp, f"tour{r}")
                returning_player(data)
                stops = len(tables()) + 2
                tour.append(app(None, stops * TOUR_STOP + 3, data, ["--bots-only", "--tour", str(TOUR_STOP)]))
    headless, save, games = run_headless() if "headless" in only else (None, None, {})

    def med(runs, key):
        return statistics.median(x[key] for x in runs)

    rows = []

    def row(name, project, floor, ratio, goal, met, unit=""):
        rows.append((name, f"{project:.2f}{unit}", f"{floor:.2f}{unit}" if floor is not None else "-",
                     f"{ratio:.2f}" if ratio is not None else "-", goal, "yes" if met else "no"))

    proc_floor, fps_floor = med(plain, "proc_ms"), med(plain, "fps")
    if painted:
        pp = med(painted, "proc_ms")
        row("bare window, painted cards: every thread's CPU per frame (vs plain)", pp, proc_floor, pp / proc_floor, "-", True, " ms")
    for n in window_scenes:
        runs = frames[n]
        if not runs:
            continue
        fps = med(runs, "fps")
        row(f"{n}: frames per second", fps, fps_floor, fps / fps_floor, ">= 0.95", fps / fps_floor >= 0.95)
        cpu = med(runs, "proc_ms")
        row(f"{n}: every thread's CPU per frame", cpu, proc_floor, cpu / proc_floor, "<= 1.3", cpu / proc_floor <= 1.3, " ms")
        # A kept frame (nothing changed) against a drawn one: the lobby at rest draws none, so its full frame is measured apart.
        kept_runs = [x for x in runs + rests.get(n, []) if x["frames"] > x["drawn"]]
        drawn_runs = [x for x in (full if n == "lobby_scene" else runs) if x["drawn"] > 0]
        if kept_runs and drawn_runs:
            kept, drawn = med(kept_runs, "kept_ms"), med(drawn_runs, "drawn_ms")
            row(f"{n}: CPU of a frame that changed nothing (vs a drawn one)", kept, drawn, kept / drawn, "<= 0.1", kept / drawn <= 0.1, " ms")
        else:
            row(f"{n}: CPU of a frame that changed nothing (vs a drawn one)", 0, None, None, "<= 0.1", False, " (none kept)")
        longest = max(x["longest_ms"] for x in runs)
        row(f"{n}: longest frame once whole (of all runs)", longest, 33.0, longest / 33.0, "<= 1", longest <= 33.0, " ms")
    if present:
        floor = statistics.median(core_share(x) for x in present)
        for n in rest_scenes:
            share = statistics.median(core_share(x) for x in rests[n])
            row(f"{n} at rest: % of one core beyond the bare window presenting", share - floor, floor, None, "<= 5",
                share - floor <= 5, " %")
    if lobby:
        ia, ff_floor = med(lobby, "interactive_s"), med(plain, "first_frame_s")
        row("start to the lobby interactive (first start)", ia, ff_floor, ia / ff_floor, "<= 1.5", ia / ff_floor <= 1.5, " s")
        # The same start in the main thread's CPU, which the machine's load stretches far less than the wall clock.
        cpu, cpu_floor = med(lobby, "interactive_cpu_s"), med(plain, "interactive_cpu_s")
        row("start to the lobby interactive, main thread's CPU (vs the bare window's to its first frame)", cpu, cpu_floor,
            cpu / cpu_floor, "-", True, " s")
        ff = med(lobby, "first_frame_s")
        row("start to the first frame (the lobby's cover)", ff, ff_floor, ff / ff_floor, "-", True, " s")
        mem, mem_floor = med(lobby, "peak_mb"), med(plain, "peak_mb")
        row("peak memory at start-up", mem, mem_floor, mem / mem_floor, "<= 1.3", mem / mem_floor <= 1.3, " MB")
        off = min(x["sound_off_main"] for x in lobby)
        row("the sound device opened off the main thread (1 = every run)", off, None, None, "1", off == 1)
        lines = max(logged)
        row("the README's run command logs only errors: other lines in its log (most in a run)", lines, None, None, "0",
            lines == 0)
    if tour:
        # The tour opens the first table from the lobby, then each from the last, the TV and the lobby again.
        longest = max(x["longest_ms"] for x in tour)
        row("longest frame over every scene change of the tour (lobby to a table, table to table, TV, lobby)", longest,
            33.0, longest / 33.0, "<= 1", longest <= 33.0, " ms")
        mem, mem_floor = med(tour, "peak_mb"), med(plain, "peak_mb")
        row("window peak memory after visiting every table, the TV and the lobby", mem, mem_floor, mem / mem_floor, "<= 1.3",
            mem / mem_floor <= 1.3, " MB")
    if save:
        row("a save point on the main thread, p99 (vs written on it)", save["p99_ms"], save["inline_p99_ms"],
            save["p99_ms"] / save["inline_p99_ms"], "<= 0.3 ms", save["p99_ms"] <= 0.3, " ms")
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
        if "match_mb" not in got:
            continue  # a game whose table has no match run yet (only its bare rules)
        mb = got["match_mb"]
        if before:
            row(f"allocation per {name} match (vs before)", mb, before, mb / before, "<= 0.1", mb / before <= 0.1, " MB")
        g2 = got["gen2_per_match"]
        row(f"gen-2 collections per {name} match", g2, None, g2, "0", g2 == 0)

    print(f"{a.rounds} alternated rounds of {a.seconds:g} s")
    if headless:
        print(f"headless: {headless['matches_per_s']:.2f} matches/s through the scene, {headless['bare_matches_per_s']:.0f} in "
              f"the bare loop ({headless['bare_match_mb']:.3f} MB each); mean mid-deal frame {headless['frame_mean_us']:.1f} us")
    for name, got in ((n, g) for n, g in games.items() if "matches_per_s" in g):
        print(f"  {name}: {got['matches_per_s']:.2f} matches/s through the table, {got['bare_matches_per_s']:.0f} in the bare loop "
              f"({got['bare_match_mb']:.3f} MB each)")
    widths = [max(len(str(r[i])) for r in rows + [("measure", "project", "floor", "ratio", "goal", "met")]) for i in range(6)]
    for r in [("measure", "project", "floor", "ratio", "goal", "met")] + rows:
        print("  ".join(str(c).ljust(w) for c, w in zip(r, widths)))


if __name__ == "__main__":
    main()
