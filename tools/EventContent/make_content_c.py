#!/usr/bin/env python3
"""Writes the forced pools ("Active", "Arrest", "Examination", "Riot", "PrisonBreak", "Alchemist") and
the activity pools ("Medical", "Cosmetic", "Gym", "Library", "YogaGym", "Club", "Lottery", "HookUp"),
each in Chinese with its English twin, under assets/Event/Other/<language>/.

    python3 tools/EventContent/make_content_c.py"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from eventkit_c import write_pool  # noqa: E402
import content_c_activities  # noqa: E402
import content_c_forced  # noqa: E402
import content_c_prison  # noqa: E402

POOLS = [
    ("Arrest", content_c_prison.ARREST), ("Riot", content_c_prison.RIOT),
    ("PrisonBreak", content_c_prison.PRISON_BREAK),
    ("Examination", content_c_forced.EXAMINATION), ("Alchemist", content_c_forced.ALCHEMIST),
    ("Active", content_c_forced.ACTIVE),
    ("Medical", content_c_activities.MEDICAL), ("Cosmetic", content_c_activities.COSMETIC),
    ("Gym", content_c_activities.GYM), ("Library", content_c_activities.LIBRARY),
    ("YogaGym", content_c_activities.YOGA_GYM), ("Club", content_c_activities.CLUB),
    ("Lottery", content_c_activities.LOTTERY), ("HookUp", content_c_activities.HOOK_UP),
]
POOLS += [(pool, trees) for pool, trees, _ in __import__("pools_vacation").POOLS]  # the holidays' own module

if __name__ == "__main__":
    for pool, trees in POOLS:
        write_pool(pool, trees)
        print(pool, len(trees))
