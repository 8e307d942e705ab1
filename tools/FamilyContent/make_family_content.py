"""Writes the ways of spending time together (the list WayOfAccompanys of the flavour-text table
Database/Localization/<language>/TextDatabase.json) in Chinese and English, the same records and
conditions in both. The table's other lists are left exactly as they stand.

A way's text follows "你陪同你的{0}" in Chinese and "You went with your {0} " in English; its condition,
when it has one, is a predicate read on the player, whoever goes along.

    python3 tools/FamilyContent/make_family_content.py [--out ASSETS_DIR]

The other lists are read from the repository's table, so the table written under another assets folder
is the repository's with this list rewritten.
"""
import json
import os
import sys
from collections import OrderedDict

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from generated_content import arguments  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "Database", "Localization")
LANGUAGES = ("ChineseSimplified", "English")

# Symbols of a comparison: at least, at most, inside a range (bounds included).
MORE_THAN, LESS_THAN, INSIDE = 0, 2, 3
TRUE = 0


def age_at_least(n):
    return ("IsAge", [{"Symbol": MORE_THAN, "Value": n}])


def age_at_most(n):
    return ("IsAge", [{"Symbol": LESS_THAN, "Value": n}])


def age_between(lo, hi):
    return ("IsAge", [{"Symbol": INSIDE, "Value": {"x": lo, "y": hi}}])


def owns_a_car():
    return ("HasCar", [TRUE])


ANY = None

# (condition, Chinese, English). The first eight are the ways the game first shipped with.
WAYS = [
    (ANY, "去公园散步", "for a walk in the park"),
    (ANY, "看了一场电影", "to see a film"),
    (ANY, "去海边度过了一个周末", "to the seaside for a weekend"),
    (ANY, "去爬山", "hiking in the hills"),
    (ANY, "一起包了饺子", "to make dumplings"),
    (ANY, "去逛庙会", "to a temple fair"),
    (ANY, "去河边钓鱼", "fishing by the river"),
    (ANY, "去博物馆参观", "to visit a museum"),
    # childhood
    (age_at_most(9), "去游乐园坐了旋转木马", "to the fairground for a ride on the carousel"),
    (age_at_most(12), "去广场放风筝", "to fly a kite in the square"),
    (age_between(3, 14), "去动物园看大熊猫", "to the zoo to see the giant pandas"),
    # youth and the working years
    (age_between(10, 45), "去球场打了一场篮球", "to the court for a game of basketball"),
    (age_between(16, 55), "去KTV唱了一晚上的歌", "to a karaoke bar and sang all evening"),
    (age_at_least(18), "去吃了一顿热气腾腾的火锅", "out for a steaming hotpot dinner"),
    (owns_a_car(), "开车去郊外露营", "camping outside the city by car"),
    # old age
    (age_at_least(55), "去公园打太极拳", "to the park to practise tai chi"),
    (age_at_least(60), "去茶馆喝茶听戏", "to a teahouse for tea and opera"),
    # for anyone
    (ANY, "回乡下老家住了几天", "back to the old family home in the countryside for a few days"),
    (ANY, "去商场逛了一下午", "shopping at the mall for an afternoon"),
    (ANY, "早起去看了一场日出", "out early to watch the sunrise"),
]


def record(condition, text):
    name, para = condition if condition else ("", [])
    return OrderedDict([("Condition", name), ("ConditionPara", para), ("Content", text)])


def check():
    texts = [w[1] for w in WAYS] + [w[2] for w in WAYS]
    if len(set(texts)) != len(texts):
        raise ValueError("a way is written twice")
    if sum(1 for w in WAYS if w[0] is None) < 3:
        raise ValueError("fewer than three ways fit everyone")
    for _, zh, en in WAYS:
        if "{" in zh or "{" in en:
            raise ValueError("a way's text holds a placeholder: " + zh)


def main():
    out, _ = arguments(__doc__)
    check()
    for index, language in enumerate(LANGUAGES):
        path = os.path.join(ROOT, language, "TextDatabase.json")
        with open(path, encoding="utf-8") as f:
            table = json.load(f, object_pairs_hook=OrderedDict)
        table["WayOfAccompanys"] = [record(w[0], w[1 + index]) for w in WAYS]
        path = os.path.join(out, "Database", "Localization", language, "TextDatabase.json")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8", newline="\n") as f:
            f.write(json.dumps(table, ensure_ascii=False, indent=2) + "\n")
    print("%d ways of spending time together per language" % len(WAYS))


if __name__ == "__main__":
    main()
