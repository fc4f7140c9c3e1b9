#!/usr/bin/env python3
"""Reads the frame logs and phase files that benchmarks/run-window leaves in a folder and prints the figures."""
import glob
import os
import statistics
import sys

SCREEN_OPEN_WINDOW_MS = 500   # frames counted as part of a screen's opening, after its open mark
CASCADE_WINDOW_MS = 5000      # frames counted as the cascade, after the celebration opens


def read_log(path):
    marks, frames = [], []
    with open(path, encoding="utf-8") as f:
        for line in f:
            if line.startswith("#"):
                continue
            parts = line.rstrip("\n").split("\t")
            if parts[0] == "frame":
                at, update, draw, allocated, collections = parts[1:6]
                # The ninth field, where the log has it, is 1 when the still splash covered the window all through the frame.
                behind = len(parts) > 8 and parts[8] == "1"
                frames.append((float(at), float(update), float(draw), int(allocated), int(collections), behind))
            else:
                marks.append((parts[0], float(parts[1]), parts[2] if len(parts) > 2 else ""))
    return marks, frames


def read_phases(path):
    launch, phases, values = None, [], {}
    with open(path, encoding="utf-8") as f:
        for line in f:
            parts = line.split()
            if parts[0] == "launch":
                launch = int(parts[1]) / 1e6
            elif len(parts) == 3 and parts[0] in ("deal", "drag", "scroll", "idle", "games"):
                phases.append((parts[0], float(parts[1]), float(parts[2])))
            else:
                values[parts[0]] = [int(p) for p in parts[1:]]
    return launch, phases, values


def mark(marks, kind):
    return next((at for k, at, _ in marks if k == kind), None)


def drawn_times(frames, start, end):
    return [u + d for at, u, d, _, _, _ in frames if start <= at <= end and d > 0]


def percentile(values, p):
    ordered = sorted(values)
    return ordered[min(len(ordered) - 1, int(round(p / 100 * (len(ordered) - 1))))]


def describe(values):
    if not values:
        return "no frames"
    return f"median {statistics.median(values):6.1f} ms, 99th percentile {percentile(values, 99):6.1f} ms, " \
           f"longest {max(values):6.1f} ms ({len(values)} frames)"


def screen_opens(marks, frames, worst, worst_behind):
    """The longest frame in each screen's first half second, apart for the frames the player sees and those the
    still splash hid (set-up behind it: they hold the start back, but show nothing)."""
    seen = set()
    for kind, at, name in marks:
        if kind != "open" or name in seen:
            continue
        seen.add(name)
        for behind, into in ((False, worst), (True, worst_behind)):
            times = [u + d for f_at, u, d, _, _, b in frames if at <= f_at <= at + SCREEN_OPEN_WINDOW_MS and b == behind]
            if times:
                into[name] = max(into.get(name, 0), max(times))


def print_opens(worst_open, worst_behind):
    print("Longest frame as a screen first opens, in the frames the player sees (worst five):")
    for name, ms in sorted(worst_open.items(), key=lambda kv: -kv[1])[:5]:
        print(f"  {name:28} {ms:6.1f} ms")
    print("Longest frame as a screen first opens behind the still splash (worst five; they show nothing, "
          "but hold back the start):")
    for name, ms in sorted(worst_behind.items(), key=lambda kv: -kv[1])[:5]:
        print(f"  {name:28} {ms:6.1f} ms")


def print_peer(folder):
    """Our launch to window, resident memory and idle CPU beside the peer's (medians of three starts each)."""
    path = os.path.join(folder, "peer.txt")
    if not os.path.exists(path):
        return
    name, notes, starts = "the peer", [], {"ours": [], "peer": []}
    with open(path, encoding="utf-8") as f:
        for line in f:
            kind, _, rest = line.rstrip("\n").partition(" ")
            if kind == "skipped":
                print(f"Beside a peer: skipped, as {rest}.")
                return
            if kind == "name":
                name = rest
            elif kind == "note":
                notes.append(rest)
            elif kind in starts:
                window_ms, rss_kb, ticks, hertz, ms = (int(v) for v in rest.split())
                starts[kind].append((window_ms, rss_kb / 1024, 100 * ticks / hertz / (ms / 1000)))
    print(f"Beside {name} (medians of {len(starts['ours'])} and {len(starts['peer'])} starts; ours by the link "
          f"to a new game, both read after the same settling time):")
    rows = (("launch to window", 0, "ms", "{:.0f}"), ("resident memory", 1, "MB", "{:.0f}"),
            ("idle CPU", 2, "% of a core", "{:.1f}"))
    for label, index, unit, form in rows:
        ours = statistics.median(s[index] for s in starts["ours"])
        peer = statistics.median(s[index] for s in starts["peer"])
        ratio = f"{ours / peer:.2f}" if peer else "-"
        print(f"  {label:18} ours {form.format(ours):>7} {unit:11}  {name} {form.format(peer):>7} {unit:11}  "
              f"ratio {ratio}")
    for note in notes:
        print(f"  ({note})")


def print_threads(values, key, ms, indent):
    """The CPU of the threads over a measured stretch, by kind, where the phase file has it."""
    if key not in values:
        return
    main, render, compiler, other = (100 * t / ms for t in values[key])
    print(f"{indent}main thread {main:.1f} %, renderer {render:.1f} %, runtime's compiler {compiler:.1f} %, "
          f"other threads {other:.1f} %")


def waiting_screens(folder):
    path = os.path.join(folder, "waiting.phases")
    if not os.path.exists(path):
        return
    _, _, values = read_phases(path)
    print("Screens waiting for the player (CPU of the process; frames drawn and the window pixels each redrew):")
    for screen in ("home", "journey", "levelup", "reveal_one", "collect_one", "reveal_ten", "collect_ten"):
        if f"wait_cpu_{screen}" not in values:
            continue
        ticks, hertz, ms, start, end = values[f"wait_cpu_{screen}"]
        drawn = []
        # The pack reveals are reached one after another in one run of the game, with one frame log.
        log = "reveal" if screen.endswith(("_one", "_ten")) else screen
        with open(os.path.join(folder, f"waiting-{log}.log"), encoding="utf-8") as f:
            for line in f:
                parts = line.rstrip("\n").split("\t")
                if parts[0] == "frame" and start <= float(parts[1]) <= end and float(parts[3]) > 0:
                    drawn.append(int(parts[6]) if len(parts) > 6 else 0)
        pixels = f", median {statistics.median(drawn):.0f} pixels" if drawn else ""
        print(f"  {screen:11} {100 * ticks / hertz / (ms / 1000):6.1f} % of a core over {ms / 1000:.0f} s; "
              f"{len(drawn)} frames drawn{pixels}")
        print_threads(values, f"wait_threads_{screen}", ms, "  " + " " * 12)


def main(folder):
    try:
        report(folder)
    finally:
        print_peer(folder)


def report(folder):
    worst_open, worst_behind = {}, {}
    if not glob.glob(os.path.join(folder, "launch-*.log")):
        # ONLY=waiting has no starts of its own to report.
        waiting_screens(folder)
        return
    print("Launch (ms from exec):")
    warm = {"window": [], "drawn": [], "ready": []}
    for log in sorted(glob.glob(os.path.join(folder, "launch-*.log")), key=lambda p: int(p.split("-")[-1][:-4])):
        index = int(log.split("-")[-1][:-4])
        launch, _, _ = read_phases(log[:-4] + ".phases")
        marks, frames = read_log(log)
        figures = {k: mark(marks, k) - launch for k in warm}
        label = "first start" if index == 0 else f"start {index}"
        print(f"  {label:12} window {figures['window']:6.0f}  first picture {figures['drawn']:6.0f}  "
              f"usable home {figures['ready']:6.0f}")
        if index > 0:
            for k in warm:
                warm[k].append(figures[k])
        screen_opens(marks, frames, worst_open, worst_behind)
    if warm["ready"]:
        print(f"  median of the later starts: window {statistics.median(warm['window']):.0f}, "
              f"first picture {statistics.median(warm['drawn']):.0f}, usable home {statistics.median(warm['ready']):.0f}")

    waiting_screens(folder)
    if not os.path.exists(os.path.join(folder, "table.log")):
        # ONLY=launch: the screens the starts opened.
        print_opens(worst_open, worst_behind)
        return
    marks, frames = read_log(os.path.join(folder, "table.log"))
    _, phases, values = read_phases(os.path.join(folder, "table.phases"))
    screen_opens(marks, frames, worst_open, worst_behind)
    j_marks, j_frames = read_log(os.path.join(folder, "journey.log"))
    _, j_phases, _ = read_phases(os.path.join(folder, "journey.phases"))
    screen_opens(j_marks, j_frames, worst_open, worst_behind)
    print("Frame times (update and draw of drawn frames):")
    for kind in ("deal", "drag"):
        times = [t for k, s, e in phases if k == kind for t in drawn_times(frames, s, e)]
        print(f"  {kind:8} {describe(times)}")
    scroll = [t for k, s, e in j_phases if k == "scroll" for t in drawn_times(j_frames, s, e)]
    print(f"  {'scroll':8} {describe(scroll)}")
    cascade = []
    for log in sorted(glob.glob(os.path.join(folder, "cascade-*.log"))):
        c_marks, c_frames = read_log(log)
        screen_opens(c_marks, c_frames, worst_open, worst_behind)
        start = next((at for k, at, name in c_marks if k == "open" and name == "WinEffectNode"), None)
        if start is not None:
            cascade += drawn_times(c_frames, start, start + CASCADE_WINDOW_MS)
    print(f"  {'cascade':8} {describe(cascade)}")

    print_opens(worst_open, worst_behind)

    idle = next((s, e) for k, s, e in phases if k == "idle")
    idle_frames = [f for f in frames if idle[0] <= f[0] <= idle[1]]
    drawn = sum(1 for f in idle_frames if f[2] > 0)
    quiet = [f[3] for f in idle_frames if f[2] == 0]
    ticks, hertz, ms = values["idle_cpu_ticks"]
    print("Idle table:")
    print(f"  CPU {100 * ticks / hertz / (ms / 1000):.1f} % of a core over {ms / 1000:.0f} s; "
          f"{len(idle_frames)} frames, {drawn} drawn")
    print_threads(values, "idle_threads", ms, "  ")
    if quiet:
        print(f"  allocated in an undrawn frame: median {statistics.median(quiet):.0f} B, most {max(quiet)} B; "
              f"{sum(1 for a in quiet if a == 0)} of {len(quiet)} frames allocated nothing")
    table_kb = values["rss_table_kb"][0]
    before_kb = values["rss_before_games_kb"][0]
    games_kb, games = values["rss_games_kb"]
    played = next((s, e) for k, s, e in phases if k == "games")
    opened = sum(1 for k, at, _ in marks if k == "open" and played[0] <= at <= played[1])
    print("Resident memory:")
    print(f"  ({opened} screens opened while the {games} games were played: at least one a game is expected)")
    print(f"  at the table after five deals {table_kb / 1024:.0f} MB; after the drags {before_kb / 1024:.0f} MB; "
          f"after {games} more games {games_kb / 1024:.0f} MB ({100 * (games_kb - before_kb) / before_kb:+.1f} %)")


if __name__ == "__main__":
    main(sys.argv[1])
