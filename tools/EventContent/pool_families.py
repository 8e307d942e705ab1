"""The event pools that features bring, one module per pool family (the dating trees, the pets' trees...),
so that features adding trees each edit a file of their own.

A family is a module beside this one, written with the kit of eventkit_c.py (`Tree`, `N`, `opt`, `later`,
the predicates `C` and effects `E`, every text "中文|English"), that ends with its pools:

    POOLS = [
        ("Dating", DATING, 8),   # the pool's name under Event/Other/<language>/, its trees, the fewest it may ship with
    ]

and joins by one line in FAMILIES below. make_content_c.py writes them with the forced and activity pools.
"""
import importlib

# One line per family module, by module name.
FAMILIES = [
    "pools_vacation",
    "pools_self_driving",
]


def pools():
    """(family, pool, trees) of every family, in the order of FAMILIES."""
    for family in FAMILIES:
        module = importlib.import_module(family)
        for pool, trees, least in module.POOLS:
            if len(trees) < least:
                raise ValueError("%s: %s has %d trees, fewer than %d" % (family, pool, len(trees), least))
            yield family, pool, trees
