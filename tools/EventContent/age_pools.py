"""Writes the age pools Event/Random/<language>/Random_<lo>_<hi>Years.json of both languages.

    python3 tools/EventContent/age_pools.py [--out ASSETS_DIR]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

from generated_content import arguments  # noqa: E402

from eventkit import LANGUAGES, write_pool  # noqa: E402
import age_childhood  # noqa: E402
import age_adult  # noqa: E402
import age_elder  # noqa: E402
import reach  # noqa: E402

MIN_TREES = 8


def bands():
    merged = {}
    for module in (age_childhood, age_adult, age_elder):
        for band, trees in module.BANDS.items():
            if band in merged:
                raise ValueError("band %s is written twice" % (band,))
            merged[band] = reach.apply("Random_%d_%dYears" % band, trees, "year")
    ordered = sorted(merged.items())
    expected = 0
    for (lo, hi), trees in ordered:
        # One pool for each age: a gap leaves an age without events, an overlap hides the later pool.
        if lo != expected or hi < lo:
            raise ValueError("band %d..%d does not start at %d" % (lo, hi, expected))
        if len(trees) < MIN_TREES:
            raise ValueError("band %d..%d has %d trees, fewer than %d" % (lo, hi, len(trees), MIN_TREES))
        expected = hi + 1
    return ordered


def main():
    root, _ = arguments(__doc__)
    ordered = bands()
    for (lo, hi), trees in ordered:
        for lang in LANGUAGES:
            write_pool(root, "Random", "Random_%d_%dYears" % (lo, hi), trees, lang)
    print("%d age pools, %d trees per language" % (len(ordered), sum(len(t) for _, t in ordered)))


if __name__ == "__main__":
    main()
