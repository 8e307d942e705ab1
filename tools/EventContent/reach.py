"""What the reach pass changes in pools written elsewhere, in one place, so that the modules holding the
trees stay as their authors left them:

- RETIRED: trees whose premise another pool already tells (the proposal, the wedding, the seven-year
  itch...), left out so that each premise lives in one pool;
- WINDOWS: the ages at which a tree of a pool drawn year after year can happen, added to its root, so
  that a pool tried every year spreads its trees over a life instead of showing each one to nearly
  every player;
- GATES: other predicates added to a root (the accounts scandal needs a long tenure and a sharp eye);
- the new trees of the reach modules (reach_*.py, each with ADD = {pool: [trees]}), written with the
  kit of eventkit_c.py and put into the kit of whichever writer writes their pool.

Every writer passes each pool through `apply(pool, trees, kit)`; a name here that its pool lacks stops
the run, so a renamed tree cannot slip out of the pass unnoticed.
"""
import copy
import importlib

import eventkit as year_kit
import eventkit_c as c_kit

REACH_MODULES = ["reach_late", "reach_pools", "reach_threads"]
import reach_sequels  # noqa: E402

RETIRED = {
    # The proposal, the wedding, the seven-year itch, the unplanned pregnancy and the ex's message are the
    # lover's own pool's; the teen's closed door is the Child pool's.
    "Random_24_29Years": ["Proposal", "Wedding", "ExLover", "StockTip"],
    "Random_30_34Years": ["MarriageCrisis", "UnplannedPregnancy"],
    "Random_40_49Years": ["TeenChild"],
    "Active": ["TheRing", "WeddingDay", "Crossroads", "KidsGrowingUp", "InsiderTip", "DrivingSchool", "FamilyPhoto", "OldCar"],
    # The tip over a drink is the trading floor's (VocationalExclusive/InsiderTip).
    "Club": ["LooseLips"],
    # Driving school is the teenager's (Random_15_17Years/DrivingLessons); braces the child's (Random_6_8Years/Braces).
    "University": ["DrivingSchool"],
    "Child": ["Braces", "GreatGrandchild"],
    "Cosmetic": ["Braces"],
    "Ability": ["CrookedTeeth", "Jackpot"],
    # The generations round one table are the family photo's (Child/BigFamily) and the centenarian's birthday's.
    "Random_70_74Years": ["GreatGrandchild"],
    "Random_100_150Years": ["FiveGenerations"],
    # Dying in the sun after lunch is NapForever's (Random_90_99Years).
    "Random_100Years": ["LastSpring"],
    # One pool each for quitting smoking, the serious illness, diabetes and the drink-driving evening.
    "Disease": ["QuitSmoking", "SeriousIllness", "Diabetes", "DrunkDriving"],
}


def _window(lo, hi):
    return {"Name": "IsAge", "Para": [{"Symbol": 3, "Value": {"x": lo, "y": hi}}]}


WINDOWS = {
    "Gym": {"PersonalTrainer": (18, 35), "Overdid": (25, 45), "GymCrush": (18, 40), "Competition": (20, 38),
            "SlowAndSteady": (55, 75)},
    "Library": {"RareBook": (30, 44), "Alumni": (22, 40), "ExamCram": (18, 32), "LibraryCat": (14, 30),
                "Lecture": (35, 65)},
    "YogaGym": {"Headstand": (16, 35), "Meditation": (30, 60), "HotYoga": (20, 40), "YogaRetreat": (25, 50),
                "YogaFriend": (40, 62)},
    "Club": {"OpenMic": (18, 35), "BarFight": (18, 40), "DateNight": (25, 55), "DrunkDriving": (25, 60)},
    "News": {"StockBoom": (25, 60), "TravelDocumentary": (45, 65), "StrayPets": (25, 50)},
    "Ability": {"Chess": (45, 59), "PublicSpeaking": (25, 40), "NightClass": (30, 45), "Charity": (35, 59),
                "Marathon": (22, 38), "Yoga": (28, 48), "Smile": (19, 40)},
    "Lover": {"Anniversary": (25, 60), "Quarrel": (20, 55), "SevenYearItch": (32, 58), "SevenYearItchHer": (32, 58),
              "SameSexCouple": (25, 60), "LoverGift": (22, 60), "LoverAgeGap": (40, 70)},
    "Job": {"BossBirthday": (22, 40), "Commute": (22, 45), "Overtime": (22, 45), "TeamBuilding": (22, 42),
            "YearEndBonus": (30, 60), "MeetingNap": (35, 60), "Whistleblower": (32, 55)},
    "Festival": {"NewYearResolution": (12, 40), "NationalHoliday": (25, 65), "Christmas": (16, 35),
                 "Lanterns": (6, 25)},
    "Disease": {"HealthyYear": (30, 55)},
    "Vacation": {"LostSuitcase": (18, 55), "NightMarket": (18, 50), "Sunrise": (18, 60), "CaughtOnCamera": (18, 45),
                 "Haggling": (40, 90), "Festival": (30, 80), "Postcards": (50, 90)},
    "Parents": {"Orphaned": (30, 70)},
    "Lottery": {"ScratchFever": (18, 32), "SameNumbers": (56, 75)},
    "Medical": {"WaitingRoom": (45, 65)},
    "Cosmetic": {"Unrecognised": (40, 100)},
}

GATES = {
    # The prison library is for the readers among the inmates.
    "Prison": {"PrisonLibrary": [{"Name": "IsIQ", "Para": [{"Symbol": 0, "Value": 45}]}]},
    # An accounts scandal for a sharp employee of some years, not for every career.
    "Job": {"Whistleblower": [{"Name": "JobTime", "Para": [{"Symbol": 0, "Value": 5}]},
                              {"Name": "IsIQ", "Para": [{"Symbol": 0, "Value": 60}]}]},
}


def added():
    """pool → the reach modules' new trees for it, in the order of REACH_MODULES."""
    out = {}
    for name in REACH_MODULES:
        for pool, trees in importlib.import_module(name).ADD.items():
            out.setdefault(pool, []).extend(trees)
    return out


def apply(pool, trees, kit):
    """The pool's trees after the reach pass; `kit` is "year" (eventkit) or "c" (eventkit_c)."""
    names = {t.name for t in trees}
    for table in (RETIRED, WINDOWS, GATES):
        missing = [n for n in table.get(pool, ()) if n not in names]
        if missing:
            raise ValueError("reach: %s has no tree %s" % (pool, ", ".join(missing)))
    retired = set(RETIRED.get(pool, ()))
    kept = [t for t in trees if t.name not in retired]
    for tree in kept:
        extra = list(GATES.get(pool, {}).get(tree.name, ()))
        if tree.name in WINDOWS.get(pool, {}):
            extra.append(_window(*WINDOWS[pool][tree.name]))
        if extra:
            _add_conditions(tree.root, extra, kit)
    new = added().get(pool, [])
    if kit == "year":
        new = [to_year_kit(t) for t in new]
    result = kept + new
    _graft(pool, result, kit)
    return result


def _zh(title):
    return title[0] if isinstance(title, tuple) else title.split("|")[0]


def _graft(pool, trees, kit):
    """Puts each sequel of reach_sequels.py under its option; an option it cannot find stops the run."""
    by_name = {t.name: t for t in trees}
    for where, name, option, node in reach_sequels.SEQUELS:
        if where != pool:
            continue
        tree = by_name.get(name)
        if tree is None:
            raise ValueError("reach: a sequel names %s/%s, which the pool lacks" % (pool, name))
        hosts = [k for k in tree.root.kids if _zh(k.title) == option]
        if not hosts:
            raise ValueError("reach: %s/%s has no option %s" % (pool, name, option))
        # Every option of that caption (a drawn outcome has several) leads to the same sequel.
        for host in hosts:
            host.kids.append(_year_node(node) if kit == "year" else copy.deepcopy(node))


def _add_conditions(root, conditions, kit):
    # A window replaces an age test the root already had, so that the two cannot contradict each other.
    if kit == "year":
        root.c = [c for c in (root.c or []) if not (c["Name"] == "IsAge" and any(x["Name"] == "IsAge" for x in conditions))] + conditions
    else:
        root.when = [c for c in (root.when or []) if not (c["Name"] == "IsAge" and any(x["Name"] == "IsAge" for x in conditions))] + conditions


def _pair(text):
    if not text:
        return ("", "")
    if "|" not in text:
        return (text, text)
    zh, en = text.split("|")
    return (zh, en)


def _deep(value):
    if isinstance(value, str) and "|" in value:
        return _pair(value)
    if isinstance(value, dict):
        return {k: _deep(v) for k, v in value.items()}
    if isinstance(value, list):
        return [_deep(v) for v in value]
    return value


def _year_node(node):
    how = {None: year_kit.OPTION, "If": year_kit.IF, "Until": year_kit.UNTIL}[node.how]
    return year_kit.N(_pair(node.title), _pair(node.text), _pair(node.log), *[_year_node(k) for k in node.kids],
                      c=_deep(node.when) if node.when else None,
                      fx=[year_kit.F(name, *_deep(para)) for _, name, para in node.do],
                      how=how, way=year_kit.LOG if node.log_only else year_kit.DIALOG)


def to_year_kit(tree):
    """A tree of the eventkit_c kit as the year turn's kit writes it (the same texts, predicates and effects)."""
    return year_kit.T(tree.name, _year_node(tree.root))


assert c_kit  # the reach modules are written with it
