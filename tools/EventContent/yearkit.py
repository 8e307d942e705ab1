"""Catalogue numbers the year-turn pools name: job groups, army ranks, sicknesses, addictions.

Kept in one place so that a catalogue renumbering is mended once, not in every tree.
"""
import os
import sys

from eventkit import P, jobs

# A root without a line of its own in the life log: its options write the line.
NONE = ("", "")

# The catalogues the trees name, read from their generators so that a tree's company, car or stock is the
# catalogue's own record under the catalogue's own names.
_TOOLS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
sys.path.insert(0, os.path.join(_TOOLS, "PeopleContent"))
sys.path.insert(0, os.path.join(_TOOLS, "PossessionsContent"))
import make_people_content as _people  # noqa: E402
import make_possessions_content as _possessions  # noqa: E402

# The trades the vocational trees are written for, as the ladders (industries) of the company table.
TRADES = {
    "it": ["tech"],
    "finance": ["bank", "invest", "insurance", "credit"],
    "retail": ["retail"],
    "kitchen": ["food"],
    "medical": ["medical"],
    "law": ["law"],
    "building": ["build"],
    "media": ["media"],
    "factory": ["factory"],
    "school": ["school"],
    "stage": ["show"],
    "delivery": ["delivery", "courier"],
}


def trade(name, rungs=None):
    """IsJob over every company of a trade, optionally only some rungs of each ladder."""
    ids = []
    for c, (industry, _, _) in enumerate(_people.COMPANIES):
        if industry not in TRADES[name]:
            continue
        ladder = len(_people.INDUSTRIES[industry])
        ids += [(c, c * 128 + r) for r in (rungs if rungs is not None else range(ladder)) if r < ladder]
    return P("IsJob", jobs(*ids))


def company(index):
    """The first trading name of a company, in both languages."""
    _, zh, en = _people.COMPANIES[index]
    return (zh[0], en[0])


def listed(stock_id):
    """A listed company's name, in both languages."""
    zh, en, *_ = _people.STOCKS[stock_id]
    return (zh, en)


def car_maker(brand):
    zh, en, *_ = _possessions.BRANDS[brand]
    return (zh, en)


def car_model(brand, instance_id):
    """A car by its catalogue id (maker << 7 | position)."""
    zh, en, *_ = _possessions.BRANDS[brand][5][instance_id & 127]
    return (zh, en)


def car_price(brand, instance_id):
    return _possessions.BRANDS[brand][5][instance_id & 127][2]


def estate_developer(developer):
    zh, en, *_ = _possessions.DEVELOPERS[developer]
    return (zh, en)


def estate_name(developer, instance_id):
    zh, en, *_ = _possessions.DEVELOPERS[developer][5][instance_id & 127]
    return (zh, en)


def say(template, *names):
    """A text pair with catalogue names put in: ("...%s...", "...%s...") % ((zh, en), ...)."""
    zh, en = template
    return (zh % tuple(n[0] for n in names), en % tuple(n[1] for n in names))


# Army ranks: army 1.., navy 129.., air force 257..; the same rung in each service.
ARMY, NAVY, AIR = 0, 1, 2


def rank(service, rung):
    return {"MilitaryPara": {"MilitaryInstanceId": service}, "MilitaryRankInstanceId": service * 128 + rung}


def military(service):
    return {"MilitaryInstanceId": service}


# Sicknesses and addictions of the sickness table.
COLD, FEVER, GASTRITIS, INSOMNIA, PNEUMONIA, DIABETES, HEART, STROKE, LUNG_CANCER, LEUKAEMIA, DEPRESSION, ANXIETY, FLU = range(13)
# The arcade's game habit, then the one gambling addiction the lottery and the slot machine share.
GAMING, GAMBLING, DRINK, SMOKING, DRUGS = range(5)

# The reason a content death gives when it is old age: the death texts read it as a natural death.
NATURAL_DEATH = ("自然死亡", "natural causes")

# Love words (RelationShipJudge) and parents (IsParent...).
FRIEND, WEDDING, MARRIED = 0, 1, 2
FATHER, MOTHER, BOTH = 0, 1, 2

# Symbols for MilitaryRankEligible.
AT_LEAST, EXACTLY, AT_MOST = 0, 1, 2


def stock_trend(instance, name, moves):
    """A trend written into an event (StockNextTrend): yearly rise-and-fall ranges in per cent."""
    return {"InstanceId": instance, "Name": name, "Probability": 0,
            "RiseAndFallRange": [{"x": lo, "y": hi} for lo, hi in moves],
            "RemaingStockChangeRange": [{"x": 5, "y": 30} for _ in moves]}


RALLY = stock_trend(101, ("利好行情", "Good-News Rally"), [(2, 12), (0, 10), (-3, 8)])
SLUMP = stock_trend(102, ("利空行情", "Bad-News Slump"), [(-14, -2), (-10, 0), (-6, 4)])
