#!/usr/bin/env python3
"""Writes the forced pools ("Active", "Arrest", "Examination", "Riot", "PrisonBreak", "Alchemist") and
the activity pools ("Medical", "Cosmetic", "Gym", "Library", "YogaGym", "Club", "Lottery", "HookUp"),
and the pools of the features' own families (pool_families.py), each in Chinese with its English twin,
under assets/Event/Other/<language>/.

    python3 tools/EventContent/make_content_c.py [--out ASSETS_DIR]"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from generated_content import arguments  # noqa: E402
from eventkit_c import write_pool  # noqa: E402
import pool_families  # noqa: E402
import content_c_activities  # noqa: E402
import content_c_forced  # noqa: E402
import content_c_health  # noqa: E402
import content_c_prison  # noqa: E402
import reach  # noqa: E402

POOLS = [
    ("Arrest", content_c_prison.ARREST), ("Riot", content_c_prison.RIOT),
    ("PrisonBreak", content_c_prison.PRISON_BREAK),
    ("Examination", content_c_forced.EXAMINATION), ("Alchemist", content_c_forced.ALCHEMIST + content_c_health.ALCHEMIST),
    ("Active", content_c_forced.ACTIVE),
    ("Medical", content_c_activities.MEDICAL), ("Cosmetic", content_c_activities.COSMETIC),
    ("Gym", content_c_activities.GYM), ("Library", content_c_activities.LIBRARY),
    ("YogaGym", content_c_activities.YOGA_GYM), ("Club", content_c_activities.CLUB),
    ("Lottery", content_c_activities.LOTTERY), ("HookUp", content_c_activities.HOOK_UP),
]

if __name__ == "__main__":
    assets, _ = arguments(__doc__)
    written = {}
    for family, pool, trees in [("make_content_c", p, t) for p, t in POOLS] + list(pool_families.pools()):
        if pool in written:
            raise ValueError("the pool %s is written by both %s and %s" % (pool, written[pool], family))
        written[pool] = family
        trees = reach.apply(pool, trees, "c")
        write_pool(pool, trees, assets)
        print(pool, len(trees))
