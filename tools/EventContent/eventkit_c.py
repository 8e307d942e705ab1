"""The small authoring kit of the forced and activity pools: a tree is written once as nested nodes
whose texts carry both languages ("中文|English"), and is written out as the Chinese pool and its
English twin, so the twins share every tree, id, number and branch by construction."""
import json
import os

# The comparisons, flags, argument records and catalogue ids are the year-turn kits' own, mended in one place.
from eventkit import LANGUAGES, TRUE, FALSE, MALE, FEMALE, ge, eq, le, pair, sick, addiction, result, _nodes  # noqa: F401
from eventkit import inside as within, outside as beyond  # noqa: F401
from yearkit import (COLD, FEVER, GASTRITIS, INSOMNIA, PNEUMONIA, DIABETES, HEART, STROKE,  # noqa: F401
                     LUNG_CANCER, LEUKAEMIA, DEPRESSION, ANXIETY, FLU, GAMING, GAMBLING, DRUGS,
                     DRINK as ALCOHOL, SMOKING as TOBACCO, FATHER, MOTHER, BOTH as PARENTS, NATURAL_DEATH,
                     company, listed, car_maker, car_model, estate_developer, estate_name)

ASSETS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")


def pick(text, lang):
    """One language of a "中文|English" text; a text without a bar is the same in both."""
    if not isinstance(text, str) or "|" not in text:
        return text
    zh, en = text.split("|")
    return zh if lang == 0 else en


def stopped(line, lang):
    """A life-log line with its final stop, as every pool writes them (tools/EventContent/STYLE.md)."""
    if not line or line[-1] in "。！？…”!?.\"')":
        return line
    return line + ("。" if lang == 0 else ".")


def says(template, *names):
    """A "中文|English" text with catalogue names (pairs) put in at its %s places."""
    zh, en = template.split("|")
    return zh % tuple(n[0] for n in names) + "|" + en % tuple(n[1] for n in names)


def C(name, *para):
    """A predicate by name with its arguments in parameter order."""
    return {"Name": name, "Para": list(para)}


def E(name, *para):
    """An effect by name with its arguments in parameter order; text arguments may be bilingual."""
    return ("fx", name, list(para))


# The plain attribute effects, which nearly every node uses.
def hap(n): return E("InfluenceHappiness", n)
def health(n): return E("InfluenceHealth", n)
def iq(n): return E("InfluenceIQ", n)
def looks(n): return E("InfluenceLooks", n)
def eqv(n): return E("InfluenceEQ", n)
def moral(n): return E("InfluenceMoral", n)
def money(n): return E("InfluenceMoney", n)
def tag(value): return E("AddTag", {"Value": value})
def has_tag(value): return C("HaveTag", {"Value": value})


class N:
    """One node: title, text and life-log line as "中文|English"; `when` the predicates; `do` the
    effects; `how` None, "If" or "Until"; `log_only` for a node shown as a life-log line alone."""

    def __init__(self, title="", text="", log="", when=None, do=(), kids=(), how=None, log_only=False, audio=None):
        self.title, self.text, self.log = title, text, log
        self.when, self.do, self.kids = when, list(do), list(kids)
        self.how, self.log_only, self.audio = how, log_only, audio


def opt(title, text, log="", do=(), kids=(), when=None):
    """An option; with `when` it is offered only while the predicates hold."""
    return N(title, text, log, when, do, kids, "If" if when else None)


def later(title, text, log, when, do=(), kids=()):
    """A node that waits and comes back in a later year turn once its predicates hold."""
    return N(title, text, log, when, do, kids, "Until")


class Tree:
    def __init__(self, name, root, style="General"):
        self.name, self.root, self.style = name, root, style


def _node_json(node, nodes, lang, style):
    data = {"Id": nodes.index(node) + 1, "Title": pick(node.title, lang), "Content": pick(node.text, lang)}
    if node.log:
        data["HistoryDescription"] = stopped(pick(node.log, lang), lang)
    if node.when:
        data["ConditionMethods"] = node.when
    if node.how:
        data["How"] = node.how
    if node.do:
        data["Results"] = [{"Type": "Influence", "MethodName": name, "Parameters": [_text(p, lang) for p in para]}
                           for _, name, para in node.do]
    if node.log_only:
        data["EventShowWay"] = "HistoryRecord"
    if node.audio:
        data["Audio"] = node.audio
    data["Style"] = style
    return {"Data": data, "Children": [nodes.index(k) for k in node.kids]}


def _text(value, lang):
    if isinstance(value, dict):
        return {k: _text(v, lang) for k, v in value.items()}
    if isinstance(value, list):
        return [_text(v, lang) for v in value]
    return pick(value, lang)


def write_pool(pool, trees, assets=ASSETS):
    names = [t.name for t in trees]
    assert len(set(names)) == len(names), pool + ": two trees share a name"
    for lang, language in enumerate(LANGUAGES):
        out = []
        for tree in trees:
            nodes = _nodes(tree.root)
            out.append({"Name": tree.name, "Root": 0, "Nodes": [_node_json(n, nodes, lang, tree.style) for n in nodes]})
        folder = os.path.join(assets, "Event", "Other", language)
        os.makedirs(folder, exist_ok=True)
        with open(os.path.join(folder, pool + ".json"), "w", encoding="utf-8") as f:
            json.dump({"Trees": out}, f, ensure_ascii=False, indent=1)
            f.write("\n")
