#!/usr/bin/env python3
"""Writes the holiday table (VacationDatabase) in Chinese and English: the package holidays with their
travel classes and destinations, the self-driving tour with its cities, sea fishing with its spots, and
the fish that bite there (FishDatabase); given the Noto
emoji images (npm package emoji-datasource-google 16.0.0, img/google/64, Apache-2.0), it also copies the
pictures of its rows.

    python3 tools/VacationContent/make_vacation_content.py [--out DIR] [<folder of the 64 px emoji PNGs>]

--out is the assets folder to write (the repository's assets/ by default). Both languages get the same
records with the same prices and effects; only the texts differ. Destination names are what the player's
list of places remembers, so each is used once in the whole table. Places are real cities, islands and
seas; no company, brand or hotel is named."""
import argparse
import json
import os
import shutil
import sys

TOOLS = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(TOOLS, "EventContent"))
sys.path.insert(0, os.path.join(TOOLS, "PeopleContent"))
from yearkit import COLD, FEVER, GASTRITIS, DRINK  # noqa: E402  the sickness table's ids, kept in one place
from tour_cities import TOUR_CITIES  # noqa: E402  the tour's cities, as the country table names them

LANGUAGES = ("ChineseSimplified", "English")
ICON = "UI/Icon/Vacation"
PICTURES = {}  # asset path -> emoji code


def picture(name, code):
    path = ICON + "/" + name
    PICTURES[path] = code
    return path


def fx(method, *para):
    return {"Method": method, "Para": list(para)}


def hap(n): return fx("InfluenceHappiness", n)
def health(n): return fx("InfluenceHealth", n)
def iq(n): return fx("InfluenceIQ", n)
def eq(n): return fx("InfluenceEQ", n)
def looks(n): return fx("InfluenceLooks", n)
def money(n): return fx("InfluenceMoney", n)
def sick(i, chance): return fx("GetSick", {"Sick": i}, chance)
def habit(i, chance): return fx("IncreaseAddictionProbability", {"Addiction": i}, chance)


# Each package: (Chinese name, English name, picture, emoji, travel classes, destinations).
# A travel class: (Chinese, English, price per person). A destination: (Chinese, English, price per
# person, what arriving does: one to three effects on the player).
ECONOMY, BUSINESS, FIRST = ("经济舱", "Economy"), ("商务舱", "Business class"), ("头等舱", "First class")

PACKAGES = [
    ("海岛度假", "Island Escapes", "Islands", "1f3dd-fe0f",
     [ECONOMY + (2500,), BUSINESS + (8000,), FIRST + (18000,)],
     [("巴厘岛", "Bali", 6000, [hap(12), looks(2)]),
      ("普吉岛", "Phuket", 5000, [hap(10), sick(FEVER, 15)]),
      ("马尔代夫", "the Maldives", 16000, [hap(18), health(3)])]),
    ("欧洲之旅", "A Tour of Europe", "Europe", "1f3db-fe0f",
     [ECONOMY + (6000,), BUSINESS + (22000,), FIRST + (45000,)],
     [("巴黎", "Paris", 14000, [hap(12), iq(2), money(-3000)]),
      ("罗马", "Rome", 12000, [hap(10), iq(3)]),
      ("布拉格", "Prague", 9000, [hap(10), eq(2)])]),
    ("东亚之旅", "East Asia", "EastAsia", "1f3ef",
     [ECONOMY + (1500,), BUSINESS + (5000,)],
     [("东京", "Tokyo", 9000, [hap(10), money(-2000)]),
      ("京都", "Kyoto", 8000, [hap(9), eq(3)]),
      ("首尔", "Seoul", 7000, [hap(8), looks(3)])]),
    ("邮轮之旅", "Ocean Cruises", "Cruise", "1f6f3-fe0f",
     [("内舱房", "Inside cabin", 8000), ("海景阳台房", "Balcony cabin", 16000), ("豪华套房", "Suite", 38000)],
     [("地中海", "the Mediterranean", 10000, [hap(14), health(2)]),
      ("阿拉斯加", "Alaska", 12000, [hap(12), sick(COLD, 25)]),
      ("加勒比海", "the Caribbean", 11000, [hap(15), habit(DRINK, 5)])]),
    ("非洲之旅", "Africa", "Africa", "1f993",
     [ECONOMY + (7000,), BUSINESS + (24000,)],
     [("内罗毕", "Nairobi", 15000, [hap(15), eq(2)]),
      ("开普敦", "Cape Town", 13000, [hap(12), health(2)]),
      ("马拉喀什", "Marrakesh", 9000, [hap(10), sick(GASTRITIS, 15)])]),
]

# The two rows after the packages: the tour by car to a city of the home country, and sea fishing.
SELF_DRIVING = ("国内自驾游", "Road Trip", "SelfDrivingTour", "1f697")
SEA_FISHING = ("海钓", "Sea Fishing", "SeaFishing", "1f3a3")

# The tour: fuel and tolls for the whole car by the kilometre, and at each city a price per person (where
# to stay, what to see) and what arriving does. The cities are tour_cities.py's, by their Chinese name.
PRICE_PER_KILOMETRE = 1.2
TOUR_DESTINATIONS = {
    "桂林": (1800, [hap(10), looks(1)]),
    "丽江": (2200, [hap(12), eq(2)]),
    "大理": (2000, [hap(11), health(2)]),
    "拉萨": (3500, [hap(15), sick(COLD, 20)]),
    "青岛": (1600, [hap(8), habit(DRINK, 5)]),
    "厦门": (1700, [hap(9), eq(1)]),
    "三亚": (2600, [hap(12), sick(FEVER, 10)]),
    "哈尔滨": (2000, [hap(10), sick(COLD, 25)]),
    "敦煌": (2400, [hap(12), iq(2)]),
}
# Cars built for the track only.
NOT_PASSABLE_CAR_MODELS = ["RaceCar1", "RaceCar2", "RaceCar3", "RaceCar4",
                           "F1RacingCar", "F2RacingCar", "F3RacingCar", "PrimaryRacingCar"]

# Sea fishing: the vessel types that cannot take anglers out, and the spots with their price per person and
# the fish that bite there (by their place in FISH).
NOT_ALLOWED_YACHT_TYPES = ["WaterScooter", "Submarine"]
BOATS = ["Speedboat", "SailBoat", "SeaFishingBoat", "MediumYacht", "LargeYacht", "Catamaran", "VeryLargeYacht",
         "GroundEffectWing"]

# Each fish: (Chinese, English, percent chance of biting, difficulty: the good zone's width in degrees and a
# pull's force, so the smaller the harder, lightest and heaviest kilograms, happiness range).
FISH = [
    ("鲷鱼", "sea bream", 60, 44, 0.5, 3.0, (2, 5)),
    ("鲈鱼", "sea bass", 55, 40, 1.0, 6.0, (2, 6)),
    ("鲭鱼", "mackerel", 80, 50, 0.3, 1.5, (1, 3)),
    ("石斑鱼", "grouper", 35, 32, 2.0, 15.0, (4, 8)),
    ("黄鳍金枪鱼", "yellowfin tuna", 15, 22, 10.0, 80.0, (8, 15)),
    ("马鲛鱼", "Spanish mackerel", 45, 38, 1.0, 8.0, (2, 6)),
    ("带鱼", "hairtail", 70, 46, 0.5, 2.5, (1, 4)),
    ("旗鱼", "sailfish", 8, 18, 20.0, 60.0, (10, 20)),
    ("鲣鱼", "skipjack tuna", 40, 36, 2.0, 10.0, (3, 7)),
    ("比目鱼", "flounder", 65, 48, 0.5, 4.0, (1, 4)),
    ("蓝枪鱼", "blue marlin", 5, 16, 50.0, 200.0, (15, 30)),
]

# Each spot: (Chinese, English, price per person, the vessel types it suits, its fish by their Chinese names).
SPOTS = [
    ("近海礁石区", "Inshore reefs", 800, BOATS, ["鲷鱼", "鲈鱼", "石斑鱼", "比目鱼", "带鱼"]),
    ("深海渔场", "Deep-sea grounds", 2500, BOATS[2:], ["鲭鱼", "马鲛鱼", "鲣鱼", "黄鳍金枪鱼", "石斑鱼"]),
    ("远洋钓场", "Blue water", 6000, BOATS[3:], ["鲣鱼", "马鲛鱼", "黄鳍金枪鱼", "旗鱼", "蓝枪鱼"]),
]
FISH_IDS = {zh: i for i, (zh, *_rest) in enumerate(FISH)}


def table(lang):
    vacations = [{
        "Icon": picture(icon, code),
        "Name": (zh, en)[lang],
        "Cabins": [{"Name": (cz, ce)[lang], "Cost": cost} for cz, ce, cost in cabins],
        "Destinations": [{"Name": (dz, de)[lang], "Cost": cost, "Results": results} for dz, de, cost, results in places],
    } for zh, en, icon, code, cabins, places in PACKAGES]
    tour_zh, tour_en, tour_icon, tour_code = SELF_DRIVING
    fish_zh, fish_en, fish_icon, fish_code = SEA_FISHING
    cities = {zh: (zh, en) for zh, en, _, _ in TOUR_CITIES}
    return {
        "Vacations": vacations,
        "SelfDrivingTour": {
            "Icon": picture(tour_icon, tour_code), "Name": (tour_zh, tour_en)[lang],
            "PricePerKilometer": PRICE_PER_KILOMETRE,
            "Destinations": [{"Name": cities[zh][lang], "Cost": cost, "Results": results}
                             for zh, (cost, results) in TOUR_DESTINATIONS.items()],
            "NotPassableCarModels": NOT_PASSABLE_CAR_MODELS,
        },
        "SeaFishing": {
            "Icon": picture(fish_icon, fish_code), "Name": (fish_zh, fish_en)[lang],
            "NotAllowedYachtTypes": NOT_ALLOWED_YACHT_TYPES,
            "SeaFishingSpots": [{"Name": (zh, en)[lang], "Cost": cost, "AllowYachtTypes": boats,
                                 "Fish": [{"Id": FISH_IDS[f]} for f in fish], "Results": []}
                                for zh, en, cost, boats, fish in SPOTS],
        },
    }


def fish_table(lang):
    return {"Fishes": [{"InstanceId": i, "Name": (zh, en)[lang], "Probability": chance, "Difficult": difficulty,
                        "WeightRange": {"x": low, "y": high}, "HappinessRange": {"x": happy[0], "y": happy[1]}}
                       for i, (zh, en, chance, difficulty, low, high, happy) in enumerate(FISH)]}


def check():
    cities = {zh for zh, *_rest in TOUR_CITIES}
    assert len(TOUR_DESTINATIONS) >= 6, "the tour needs at least six cities"
    for zh in TOUR_DESTINATIONS:
        assert zh in cities, "the tour's %s is no city of tour_cities.py" % zh
    assert len(FISH) >= 8 and len(SPOTS) >= 3, "at least eight fish and three spots"
    for zh, _, chance, difficulty, low, high, _ in FISH:
        assert 1 <= chance <= 100 and 1 <= difficulty <= 180 and 0 < low <= high, "%s: chance, difficulty or weights" % zh
    for zh, _, _, _, fish in SPOTS:
        assert fish and all(f in FISH_IDS for f in fish), "%s: its fish" % zh
    names = set()
    for _, _, _, _, cabins, places in PACKAGES:
        assert cabins and places, "a package needs a travel class and a destination"
        for zh, en, _, results in places:
            assert zh not in names and en not in names, "the destination %s is named twice" % zh
            names.update((zh, en))
            assert 1 <= len(results) <= 3, "%s: one to three effects" % zh


def main():
    default_assets = os.path.normpath(os.path.join(TOOLS, "..", "assets"))
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--out", default=default_assets, metavar="DIR", help="the assets folder to write")
    parser.add_argument("emoji", nargs="?", default=None, help="the folder of the 64 px emoji PNGs; without it only the JSON is written")
    args = parser.parse_args()
    check()
    for lang, language in enumerate(LANGUAGES):
        folder = os.path.join(args.out, "Database", "Localization", language)
        os.makedirs(folder, exist_ok=True)
        for name, build in (("VacationDatabase", table), ("FishDatabase", fish_table)):
            with open(os.path.join(folder, name + ".json"), "w", encoding="utf-8") as f:
                json.dump(build(lang), f, ensure_ascii=False, indent=1)
                f.write("\n")
    if args.emoji:
        for path, code in sorted(PICTURES.items()):
            target = os.path.join(args.out, path + ".png")
            os.makedirs(os.path.dirname(target), exist_ok=True)
            shutil.copyfile(os.path.join(args.emoji, code + ".png"), target)
    print(len(PACKAGES), "packages", "and %d pictures" % len(PICTURES) if args.emoji else "")


if __name__ == "__main__":
    main()
