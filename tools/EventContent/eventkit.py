"""Builders for event trees written once for both languages.

Every text is a pair ("中文", "English"); everything else (numbers, names, ids) is written once, so the
ChineseSimplified pool and its English twin cannot drift apart in structure or numbers.
"""
import json
import os

LANGUAGES = ("ChineseSimplified", "English")

# How a child node joins its parent.
OPTION, UNTIL, IF = 0, 1, 2
# How a node is shown.
DIALOG, LOG = 0, 1


def pick(value, lang):
    """The value in one language: a pair of texts becomes one text, everything else is kept."""
    if isinstance(value, tuple):
        if len(value) != 2 or not all(isinstance(v, str) for v in value):
            raise ValueError("a text pair is (zh, en): %r" % (value,))
        return value[LANGUAGES.index(lang)]
    if isinstance(value, list):
        return [pick(v, lang) for v in value]
    if isinstance(value, dict):
        return {k: pick(v, lang) for k, v in value.items()}
    return value


# Comparisons (Condition.Expression).
def ge(v): return {"Symbol": 0, "Value": v}
def eq(v): return {"Symbol": 1, "Value": v}
def le(v): return {"Symbol": 2, "Value": v}
def inside(lo, hi): return {"Symbol": 3, "Value": {"x": lo, "y": hi}}
def outside(lo, hi): return {"Symbol": 4, "Value": {"x": lo, "y": hi}}


def pair(x, y): return {"x": x, "y": y}


TRUE, FALSE = 0, 1
MALE, FEMALE = 0, 1


def P(name, *para):
    """One predicate of a node's ConditionMethods."""
    return {"Name": name, "Para": list(para)}


def F(name, *para):
    """One effect of a node's Results."""
    return {"Type": "Influence", "MethodName": name, "Parameters": list(para)}


# Argument records.
def tag(value): return {"Value": value}
def sick(i): return {"Sick": i}
def addiction(i): return {"Addiction": i}
def car(brand, model): return {"Brand": brand, "Car": model}
def estate(dev, i): return {"Developers": dev, "RealEstate": i}
def pet(kind, i): return {"PetType": kind, "Pet": i}
def yacht(maker, i): return {"YachtManufacturer": maker, "Yacht": i}
def major(name): return {"Major": name}
def jobs(*ids): return {"JobParas": [{"Company": c, "Job": j} for c, j in ids]}
def stock(i): return {"StockInstanceId": i}
def trend(i): return {"StockTrendInstanceId": i}
def result(method, *para): return {"Method": method, "Para": list(para)}


# Short forms of the common effects.
def hap(v): return F("InfluenceHappiness", v)
def hp(v): return F("InfluenceHealth", v)
def iq(v): return F("InfluenceIQ", v)
def looks(v): return F("InfluenceLooks", v)
def eqf(v): return F("InfluenceEQ", v)
def moral(v): return F("InfluenceMoral", v)
def money(v): return F("InfluenceMoney", v)
def rhap(a, b): return F("InfluenceRandomHappiness", pair(a, b))
def rhp(a, b): return F("InfluenceRandomHealth", pair(a, b))
def riq(a, b): return F("InfluenceRandomIq", pair(a, b))
def rlooks(a, b): return F("InfluenceRandomLooks", pair(a, b))
def req(a, b): return F("InfluenceRandomEq", pair(a, b))
def rmoral(a, b): return F("InfluenceRandomMoral", pair(a, b))
def rmoney(a, b): return F("InfluenceMoneyInRange", pair(a, b))
def addtag(v): return F("AddTag", tag(v))


# Short forms of the common predicates.
def age(e): return P("IsAge", e)
def has_tag(v): return P("HaveTag", tag(v))
def rich(v): return P("IsMoney", ge(v))


class N:
    """One node: its texts (pairs), predicates, effects, kind, way and children."""

    def __init__(self, title, text=("", ""), log=("", ""), *kids, c=None, fx=None, how=OPTION, way=DIALOG):
        self.title, self.text, self.log = title, text, log
        self.kids = list(kids)
        self.c, self.fx, self.how, self.way = c, fx or [], how, way


def opt(title, text, log, *kids, **kw): return N(title, text, log, *kids, **kw)
def if_(cond, title, text, log, *kids, **kw): return N(title, text, log, *kids, c=cond, how=IF, **kw)
def until(cond, title, text, log, *kids, **kw): return N(title, text, log, *kids, c=cond, how=UNTIL, **kw)


class T:
    """One tree: its name in the pool and its root."""

    def __init__(self, name, root, tags=()):
        self.name, self.root, self.tags = name, root, list(tags)


def _nodes(root):
    order = []

    def walk(node):
        order.append(node)
        for kid in node.kids:
            walk(kid)
    walk(root)
    return order


def tree_json(tree, lang):
    order = _nodes(tree.root)
    index = {id(n): i for i, n in enumerate(order)}
    nodes = []
    for i, node in enumerate(order):
        data = {"Id": i + 1, "Title": pick(node.title, lang), "Content": pick(node.text, lang),
                "HistoryDescription": pick(node.log, lang)}
        if node.c:
            data["ConditionMethods"] = pick(node.c, lang)
        if node.how:
            data["How"] = ("None", "Until", "If")[node.how]
        data["Results"] = pick(node.fx, lang)
        if node.way:
            data["EventShowWay"] = ("Dialog", "HistoryRecord")[node.way]
        nodes.append({"Data": data, "Children": [index[id(k)] for k in node.kids]})
    result = {"Name": tree.name, "Root": 0, "Nodes": nodes}
    if tree.tags:
        result["Tags"] = tree.tags
    return result


def write_pool(assets, kind, pool, trees, lang):
    names = [t.name for t in trees]
    if len(set(names)) != len(names):
        raise ValueError("%s: a tree name is used twice" % pool)
    folder = os.path.join(assets, "Event", kind, lang)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, pool + ".json"), "w", encoding="utf-8") as f:
        json.dump({"Trees": [tree_json(t, lang) for t in trees]}, f, ensure_ascii=False, indent=1)
        f.write("\n")
