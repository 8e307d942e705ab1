"""Writes the year turn's named pools Event/Other/<language>/<pool>.json of both languages.

    python3 tools/EventContent/year_pools.py [--out ASSETS_DIR]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

from generated_content import arguments  # noqa: E402

from eventkit import LANGUAGES, write_pool  # noqa: E402
import year_campus  # noqa: E402
import year_work  # noqa: E402
import year_family  # noqa: E402
import year_world  # noqa: E402
import year_self  # noqa: E402
import reach  # noqa: E402

# Each pool with the fewest trees it may ship with: a thin pool repeats itself across replays.
POOLS = [
    ("University", year_campus.UNIVERSITY, 12),
    ("ArmedForce", year_campus.ARMED_FORCE, 12),
    ("VocationalExclusive", year_work.VOCATIONAL, 12),
    ("Job", year_work.JOB, 12),
    ("Child", year_family.CHILD, 12),
    ("Lover", year_family.LOVER, 12),
    ("Parents", year_family.PARENTS, 12),
    ("Ability", year_self.ABILITY, 12),
    ("Disease", year_world.DISEASE, 12),
    ("News", year_world.NEWS, 12),
    ("Festival", year_self.FESTIVAL, 12),
    ("Prison", year_world.PRISON, 8),
    ("Random_100Years", year_world.RANDOM_100, 3),
]


def main():
    assets, _ = arguments(__doc__)
    for pool, trees, least in POOLS:
        trees = reach.apply(pool, trees, "year")
        if len(trees) < least:
            raise ValueError("%s has %d trees, fewer than %d" % (pool, len(trees), least))
        for lang in LANGUAGES:
            write_pool(assets, "Other", pool, trees, lang)
        print("%s: %d trees" % (pool, len(trees)))


if __name__ == "__main__":
    main()
