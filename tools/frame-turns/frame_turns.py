#!/usr/bin/env python3
"""Runs the frame-time benchmark (--bench) of two builds by turns and prints the table.

    tools/frame-turns/frame_turns.py BEFORE AFTER [--pairs 5] [--frames 600] [--city-only] [--cores 0-3]
                                     [--size 1920x1080] [--screens house-shots,learning-shots]

--screens runs the given shot runs alone, each as the benchmark's phase of that screen (--bench-phase), instead of
the whole benchmark: every screen a run times is a phase of the table.

BEFORE and AFTER are checkouts of the repository with a Release build
(dotnet build tools/Zavrin.Shots -c Release; a tree from before the runs moved there: src/Zavrin). The builds run one after the other, B A B A ...,
each in a fresh data folder under its own virtual screen (xvfb-run, 1280x720 or --size), so that a machine whose
speed drifts treats both alike. Each figure is the median over the runs of that build; the ratio
after/before is taken pair by pair and its median printed, with its range.
"""
import argparse
import os
import re
import shutil
import statistics
import subprocess
import sys
import tempfile

PHASE = re.compile(r"^(?P<phase>(empty city|\d+ characters), minimap (open|closed)): median (?P<median>[\d.]+) ms, p95 (?P<p95>[\d.]+) ms")
# A screen's line of a shot run replayed as a phase: "the house, 30 pieces and the pet: 240 frames, median 7.1 ms, p95 8.1 ms; where it goes ..."
SCREEN = re.compile(r"^(?P<phase>[^:]+): \d+ frames, median (?P<median>[\d.]+) ms, p95 (?P<p95>[\d.]+) ms(; where it goes \(mean ms a frame\): (?P<stages>[^;]*))?")
PER_CHARACTER = re.compile(r"\((?P<us>-?[\d.]+) us a character\)")
VIEW = re.compile(r"main view a frame: (?P<view>[^;]+)")
INTERFACE = re.compile(r"interface a frame: (?P<interface>[^;]+)")
STAGE = re.compile(r"(?P<name>[^,]+?) (?P<ms>-?[\d.]+)(?:,|$)")


def binary(folder):
    for path in (os.path.join(folder, "tools", "Zavrin.Shots", "bin", "Release", "net10.0", "Zavrin.Shots"),
                 os.path.join(folder, "src", "Zavrin", "bin", "Release", "net10.0", "Zavrin")):
        if os.path.exists(path):
            return path
    sys.exit(f"no Release build in {folder}: run dotnet build tools/Zavrin.Shots -c Release there")


def run(folder, frames, city_only, cores, size, screens):
    if screens:
        return run_screens(folder, cores, size, screens)
    data = tempfile.mkdtemp(prefix="zavrin-bench-")
    try:
        env = dict(os.environ, XDG_DATA_HOME=data)
        command = ["xvfb-run", "-a", "-s", f"-screen 0 {size}x24", binary(folder), "--bench", "--frames", str(frames),
                   "--size", size]
        if city_only:
            command.append("--city-only")
        if cores:
            command = ["taskset", "-c", cores] + command
        out = subprocess.run(
            command,
            env=env, capture_output=True, text=True, timeout=3600).stdout
    finally:
        shutil.rmtree(data, ignore_errors=True)
    phases = {}
    phase = None
    for line in out.splitlines():
        line = line.strip()
        if line.startswith("where it goes") and phase:
            # The stage means printed under the phase: "where it goes (mean ms a frame): update 0.25, ..."
            phases[phase][5].update(stages(line.split(": ", 1)[1]))
            continue
        m = PHASE.match(line) or SCREEN.match(line.lstrip("| "))
        if not m:
            continue
        phase = m["phase"]
        c = PER_CHARACTER.search(line)
        v = VIEW.search(line)
        i = INTERFACE.search(line)
        phases[phase] = (float(m["median"]), float(m["p95"]), float(c["us"]) if c else None, v["view"] if v else None,
                         i["interface"] if i else None, {})
        if "stages" in m.groupdict() and m["stages"]:
            phases[phase][5].update(stages(m["stages"]))
    if not phases:
        sys.exit(f"the benchmark of {folder} printed no figures:\n{out}")
    return phases


def stages(text):
    return ((s["name"].strip(), float(s["ms"])) for s in STAGE.finditer(text))


def run_screens(folder, cores, size, screens):
    """Each shot run as the benchmark replays it (--bench-phase), in a data folder of its own; its screens' lines."""
    width, height = size.split("x")
    phases = {}
    for mode in screens:
        data = tempfile.mkdtemp(prefix="zavrin-bench-")
        try:
            env = dict(os.environ, ZAVRIN_DATA_DIR=data, ZAVRIN_WindowWidth=width, ZAVRIN_WindowHeight=height)
            command = ["xvfb-run", "-a", "-s", f"-screen 0 {size}x24", binary(folder), f"--{mode}",
                       os.path.join(data, "shots"), "--bench-phase"]
            if cores:
                command = ["taskset", "-c", cores] + command
            done = subprocess.run(command, env=env, capture_output=True, text=True, timeout=1800)
            times = os.path.join(data, "shots", "frame-times.txt")
            if done.returncode != 0 or not os.path.exists(times):
                sys.exit(f"--{mode} of {folder} failed (exit {done.returncode}):\n{done.stdout[-3000:]}{done.stderr[-2000:]}")
            with open(times) as f:
                for line in f:
                    m = SCREEN.match(line.strip())
                    if m:
                        phases[m["phase"]] = (float(m["median"]), float(m["p95"]), None, None, None,
                                              dict(stages(m["stages"] or "")))
        finally:
            shutil.rmtree(data, ignore_errors=True)
    return phases


def load():
    with open("/proc/loadavg") as f:
        return f.read().split()[0]


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("before")
    parser.add_argument("after")
    parser.add_argument("--pairs", type=int, default=5)
    parser.add_argument("--frames", type=int, default=600)
    parser.add_argument("--city-only", action="store_true", help="the city's four phases alone")
    parser.add_argument("--cores", help="the cores both builds run on (taskset -c)")
    parser.add_argument("--size", default="1280x720", help="the window's size, WIDTHxHEIGHT")
    parser.add_argument("--screens", help="shot runs to replay as phases instead of the whole benchmark, e.g. house-shots,learning-shots")
    args = parser.parse_args()
    runs = {"before": [], "after": []}
    loads = []
    for i in range(args.pairs):
        for name in ("before", "after"):
            loads.append(load())
            runs[name].append(run(getattr(args, name), args.frames, args.city_only, args.cores, args.size,
                                  args.screens.split(",") if args.screens else None))
            first = next(iter(runs[name][-1].values()))
            print(f"pair {i + 1}/{args.pairs} {name}: done (load {loads[-1]}, first phase median {first[0]:.2f} ms)", file=sys.stderr, flush=True)

    phases = [p for p in runs["before"][0] if all(p in r for r in runs["before"] + runs["after"])]
    print(f"{args.pairs} pairs by turns at {args.size}, {args.frames} frames a city phase, load average at the starts {min(loads)}-{max(loads)}")
    print()
    print("| scene | before: median | p95 | after: median | p95 | after/before, pair by pair |")
    print("| --- | --- | --- | --- | --- | --- |")
    for phase in phases:
        b = [r[phase] for r in runs["before"]]
        a = [r[phase] for r in runs["after"]]
        ratios = [x[0] / y[0] for x, y in zip(a, b)]
        print(f"| {phase} | {statistics.median(x[0] for x in b):.1f} ms ({min(x[0] for x in b):.1f}-{max(x[0] for x in b):.1f}) "
              f"| {statistics.median(x[1] for x in b):.1f} ms "
              f"| {statistics.median(x[0] for x in a):.1f} ms ({min(x[0] for x in a):.1f}-{max(x[0] for x in a):.1f}) "
              f"| {statistics.median(x[1] for x in a):.1f} ms "
              f"| {statistics.median(ratios):.2f} ({min(ratios):.2f}-{max(ratios):.2f}) |")
    for phase in phases:
        b = [r[phase][2] for r in runs["before"] if r[phase][2] is not None]
        a = [r[phase][2] for r in runs["after"] if r[phase][2] is not None]
        if b and a:
            print(f"| cost of one character, {phase.split(', ')[1]} | {statistics.median(b):.1f} us | | {statistics.median(a):.1f} us | | |")
    print()
    for phase in phases:
        b = runs["before"][0][phase][3]
        a = runs["after"][0][phase][3]
        if a or b:
            print(f"main view a frame, {phase}: before {b}; after {a}")
        b = runs["before"][0][phase][4]
        a = runs["after"][0][phase][4]
        if a or b:
            print(f"interface a frame, {phase}: before {b}; after {a}")
    print()
    print("Where the frame goes, median over the runs of each stage's mean ms a frame (before -> after):")
    for phase in phases:
        names = [n for n in runs["before"][0][phase][5]] + [n for n in runs["after"][0][phase][5] if n not in runs["before"][0][phase][5]]

        def stage(name, build):
            values = [r[phase][5][name] for r in runs[build] if name in r[phase][5]]
            return f"{statistics.median(values):.2f}" if values else "-"
        print(f"- {phase}: " + ", ".join(f"{n} {stage(n, 'before')} -> {stage(n, 'after')}" for n in names))


if __name__ == "__main__":
    main()
