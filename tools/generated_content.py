#!/usr/bin/env python3
"""The generated content: every event pool and catalogue that a generator under tools/ writes, kept equal
to what the generators write, so that a hand edit of the JSON is caught before the next run undoes it.

    python3 tools/generated_content.py check [--assets DIR]  # exit 1, naming each file, when the shipped JSON differs
    python3 tools/generated_content.py write [--out DIR]     # runs every generator (JSON only) into DIR, else assets/

`check` runs each generator into a temporary folder of its own and compares every file it writes with
the shipped one byte for byte. It also fails when two generators write the same file (the later one
would silently win) and when an event pool is shipped that no generator writes. Pictures are never
compared: the generators that copy pictures write JSON only when no emoji folder is given.

Each generator takes the same command line, read by `arguments` below: `--out DIR` (the assets folder it
writes, the repository's by default) and, for those that copy pictures, an optional emoji folder.
"""
import argparse
import filecmp
import os
import subprocess
import sys
import tempfile

TOOLS = os.path.dirname(os.path.abspath(__file__))
ASSETS = os.path.normpath(os.path.join(TOOLS, "..", "assets"))

# Every generator, by its path under tools/. A new generator script is one line here.
GENERATORS = [
    "EventContent/age_pools.py",
    "EventContent/year_pools.py",
    "EventContent/make_content_c.py",
    "PeopleContent/make_people_content.py",
    "PossessionsContent/make_possessions_content.py",
    "FamilyContent/make_family_content.py",
    "VacationContent/make_vacation_content.py",
    "GiftContent/make_gift_content.py",
]

# Folders whose every file must come from a generator (the event pools); the tables under Database/ are
# partly hand-written, so only the generated ones are compared there.
GENERATED_FOLDERS = ["Event/Other", "Event/Random"]


def arguments(doc, pictures=False):
    """The command line of a generator: (the assets folder to write, the emoji folder or None)."""
    parser = argparse.ArgumentParser(description=doc, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--out", default=ASSETS, metavar="DIR",
                        help="the assets folder to write (default: the repository's assets/)")
    if pictures:
        parser.add_argument("emoji", nargs="?", default=None,
                            help="the folder of the 64 px emoji PNGs to copy pictures from; without it only the JSON is written")
    args = parser.parse_args()
    return os.path.abspath(args.out), getattr(args, "emoji", None)


def files_under(root):
    found = []
    for folder, _, names in os.walk(root):
        for name in names:
            found.append(os.path.relpath(os.path.join(folder, name), root).replace(os.sep, "/"))
    return sorted(found)


def run(generator, out):
    """Runs one generator into `out`; None, or the reason it failed."""
    done = subprocess.run([sys.executable, os.path.join(TOOLS, generator), "--out", out],
                          cwd=os.path.dirname(TOOLS), capture_output=True, text=True)
    if done.returncode != 0:
        return "%s ended with code %d:\n%s" % (generator, done.returncode, (done.stderr or done.stdout).strip())
    return None


def check(assets=ASSETS):
    """(the problems of the shipped content against its generators, one line each; the files compared)."""
    problems = []
    writers = {}
    with tempfile.TemporaryDirectory(prefix="ombrel-generated-") as temporary:
        for generator in GENERATORS:
            out = os.path.join(temporary, generator.replace("/", "_"))
            os.makedirs(out)
            failure = run(generator, out)
            if failure:
                problems.append(failure)
                continue
            for path in files_under(out):
                if path in writers:
                    problems.append("%s: written by both %s and %s" % (path, writers[path][0], generator))
                    continue
                writers[path] = (generator, os.path.join(out, path))
        for path, (generator, written) in sorted(writers.items()):
            shipped = os.path.join(assets, path)
            if not os.path.exists(shipped):
                problems.append("%s: %s writes it, but it is not shipped" % (path, generator))
            elif not filecmp.cmp(written, shipped, shallow=False):
                problems.append("%s: differs from what %s writes" % (path, generator))
        for folder in GENERATED_FOLDERS:
            for path in files_under(os.path.join(assets, folder)):
                path = folder + "/" + path
                if path not in writers:
                    problems.append("%s: shipped, but no generator writes it" % path)
    return problems, len(writers)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("command", choices=["check", "write"])
    parser.add_argument("--out", default=ASSETS, metavar="DIR", help="with write: the assets folder to write")
    parser.add_argument("--assets", default=ASSETS, metavar="DIR", help="with check: the assets folder to compare")
    args = parser.parse_args()
    if args.command == "write":
        failures = [f for f in (run(g, os.path.abspath(args.out)) for g in GENERATORS) if f]
        for failure in failures:
            print(failure, file=sys.stderr)
        return 1 if failures else 0
    problems, compared = check(os.path.abspath(args.assets))
    for problem in problems:
        print(problem, file=sys.stderr)
    if problems:
        print("The shipped content differs from its generators: edit the generators under tools/ (never the JSON), "
              "then run `python3 tools/generated_content.py write` and commit what it writes.", file=sys.stderr)
        return 1
    print("generated content: %d files, each as its generator writes it" % compared)
    return 0


if __name__ == "__main__":
    sys.exit(main())
