"""The health screens' own trees: more for the alchemist's pool, which the search for the alchemist draws
from unconditionally, so every tree added here for that search has a root that always holds."""
from eventkit_c import *  # noqa: F401,F403

ALCHEMIST = [
    Tree("MountainHerbs", N(
        "采药|Gathering Herbs",
        "方士不在屋里。你顺着山路找过去，看见他背着竹篓，蹲在崖边挖一株草。“来得正好，”他头也不抬，“帮我扶一下梯子。”|The healer wasn't in his hut. You followed the mountain path and found him with a bamboo basket on his back, crouched at the edge of a drop, digging up a plant. \"Good timing,\" he said without looking up. \"Hold the ladder for me.\"",
        "我在山上找到了正在采药的方士|I find the healer up the mountain gathering herbs",
        kids=[
            opt("帮他扶梯子|Hold the ladder",
                "你们在山上转了一下午。下山时他塞给你一包晒干的草根：“泡水喝，比什么都强。”|You spent the afternoon roaming the hillside together. On the way down he pressed a bag of dried roots into your hand. \"Steep them in hot water. Better than anything.\"",
                "我陪方士采了一下午药，他送了我一包草根|I spend an afternoon gathering herbs with the healer and he gives me a bag of dried roots",
                do=[health(4), hap(3), E("CureSick", sick(COLD), 60), E("CureSick", sick(FEVER), 60)]),
            opt("问他这是什么草|Ask what the plant is",
                "他讲了半个钟头，从古时候的药书讲到他师父的师父。你一个字也没记住，只记得他说这草“专治想太多”。|He talked for half an hour, from the old herbals to his master's master. You didn't remember a word of it, except that the plant was \"for people who think too much\".",
                "方士给我讲了半天草药的来历|The healer tells me the long history of his herbs",
                do=[iq(2), E("CureSick", sick(INSOMNIA), 30), E("CureSick", sick(ANXIETY), 20)]),
            opt("请他看看你的胃|Ask him about your stomach",
                "他按了按你的肚子，摘下几片叶子让你嚼。苦得你直流眼泪，胃里却真的暖和了起来。|He pressed on your stomach, then picked a few leaves for you to chew. They were so bitter your eyes watered, but your stomach really did warm up.",
                "方士让我嚼了几片苦叶子，胃舒服多了|The healer has me chew some bitter leaves and my stomach feels much better",
                when=[C("HasSick", sick(GASTRITIS))],
                do=[hap(-1), E("CureSick", sick(GASTRITIS), 70)]),
            opt("嫌山路太陡，先回去了|The path's too steep; head home",
                "你走到半山腰就腿软了，扶着树喘了半天气。看来最该治的是你的体力。|Halfway up, your legs turned to jelly and you clung to a tree for a good while getting your breath back. Clearly it was your fitness that needed treating.",
                "我爬山找方士，半路就累得回去了|I set off up the mountain after the healer and turn back halfway, worn out",
                do=[health(-1), hap(-1)]),
        ]), "Alchemist"),
]
