"""Catalogue numbers the year-turn pools name: job groups, army ranks, sicknesses, addictions.

Kept in one place so that a catalogue renumbering is mended once, not in every tree.
"""
from eventkit import P, jobs

# A root without a line of its own in the life log: its options write the line.
NONE = ("", "")

# Companies by trade (their catalogue InstanceId); a job's id is company * 128 + rung.
TRADES = {
    "it": ([0, 1, 2, 3, 4, 5, 6, 52, 58, 63], 6),
    "finance": ([7, 8, 9, 10, 11, 53], 5),
    "retail": ([12, 13, 14, 15, 16, 50, 59], 4),
    "kitchen": ([17, 18, 19, 20, 21, 51, 60], 4),
    "medical": ([22, 23, 24, 25, 54], 5),
    "law": ([26, 27, 28], 4),
    "building": ([29, 30, 31, 32, 55], 4),
    "media": ([33, 34, 35, 36, 57], 4),
    "factory": ([37, 38, 39, 40, 41, 42, 56, 62], 3),
    "school": ([43, 44, 45, 46], 4),
    "stage": ([47, 48, 49], 4),
    "delivery": ([61], 5),
}


def trade(name, rungs=None):
    """IsJob over every company of a trade, optionally only some rungs of its ladder."""
    companies, count = TRADES[name]
    picked = rungs if rungs is not None else range(count)
    return P("IsJob", jobs(*[(c, c * 128 + r) for c in companies for r in picked]))


# Army ranks: army 1.., navy 129.., air force 257..; the same rung in each service.
ARMY, NAVY, AIR = 0, 1, 2


def rank(service, rung):
    return {"MilitaryPara": {"MilitaryInstanceId": service}, "MilitaryRankInstanceId": service * 128 + rung}


def military(service):
    return {"MilitaryInstanceId": service}


# Sicknesses and addictions of the sickness table.
COLD, FEVER, GASTRITIS, INSOMNIA, PNEUMONIA, DIABETES, HEART, STROKE, LUNG_CANCER, LEUKAEMIA, DEPRESSION, ANXIETY = range(12)
GAMBLING_DEPENDENCE, GAMBLING, DRINK, SMOKING, DRUGS = range(5)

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
