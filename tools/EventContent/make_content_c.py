#!/usr/bin/env python3
"""Writes the forced pools ("Active", "Arrest", "Examination", "Riot", "PrisonBreak", "Alchemist") and
the activity pools ("Medical", "Cosmetic", "Gym", "Library", "YogaGym", "Club", "Lottery", "HookUp"),
each in Chinese with its English twin, under assets/Event/Other/<language>/.

    python3 tools/EventContent/make_content_c.py"""
import importlib
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from eventkit_c import write_pool  # noqa: E402

# module -> the pools it authors, each a list of trees named in upper case after the pool.
MODULES = {
    "content_c_prison": {"Arrest": "ARREST", "Riot": "RIOT", "PrisonBreak": "PRISON_BREAK"},
    "content_c_forced": {"Examination": "EXAMINATION", "Alchemist": "ALCHEMIST", "Active": "ACTIVE"},
    "content_c_activities": {"Medical": "MEDICAL", "Cosmetic": "COSMETIC", "Gym": "GYM", "Library": "LIBRARY",
                             "YogaGym": "YOGA_GYM", "Club": "CLUB", "Lottery": "LOTTERY", "HookUp": "HOOK_UP"},
}

if __name__ == "__main__":
    for module_name, pools in MODULES.items():
        try:
            module = importlib.import_module(module_name)
        except ModuleNotFoundError as e:
            if e.name != module_name:
                raise
            continue
        for pool, table in pools.items():
            if hasattr(module, table):
                trees = getattr(module, table)
                write_pool(pool, trees)
                print(pool, len(trees))
