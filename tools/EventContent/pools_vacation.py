"""The holiday pool: what may happen on the year's first package holiday. Any adult can be on holiday,
alone or with the lover, anywhere the holiday table goes (an island, a city, a cruise, a safari), so each
root asks only for an adult and no tree says who came along or where the trip went."""
from eventkit_c import *  # noqa: F401,F403

ADULT = [C("IsAge", ge(18))]

VACATION = [
    Tree("LostSuitcase", N(
        "行李不见了|The Missing Suitcase",
        "行李转盘转了一圈又一圈，别人的箱子都被领走了，你的却始终没有出现。|The carousel went round and round. Everyone else collected their bags; yours never came.",
        "度假时我的行李不见了|My suitcase went missing on holiday",
        when=ADULT,
        kids=[
            opt("去柜台登记|Report it at the desk",
                "两天后，箱子被送到了你住的地方，上面贴满了你从没去过的城市的标签。|Two days later it was delivered to where you were staying, plastered with labels from cities you had never been to.",
                "丢失的行李两天后找回来了|My lost suitcase turned up two days later",
                do=[hap(-2), eqv(2)]),
            opt("干脆买几件新衣服|Just buy some new clothes",
                "你在街角的小店里挑了几件衣服，意外地合身。回去上班时，同事们都夸你穿得有味道。|You picked out a few things in a little shop on the corner, and they fitted surprisingly well. Back at work, everyone said how good you looked.",
                "我在度假的地方买了一身新衣服|I bought a whole new set of clothes on holiday",
                do=[money(-1500), hap(3), looks(1)]),
        ]), "Activity"),
    Tree("NightMarket", N(
        "夜市|The Night Market",
        "天一黑，街边支起了几十个小摊。烤架的烟雾里，有好些东西你叫不出名字。|As soon as it got dark, dozens of stalls sprang up along the street. Through the smoke from the grills you could see plenty of things you couldn't name.",
        "我逛了当地的夜市|I wandered round the local night market",
        when=ADULT,
        kids=[
            opt("每样都尝一口|Try a bit of everything",
                "你吃得心满意足。第二天一早，你的肠胃开始抗议了。|You ate until you were blissfully full. Early the next morning, your stomach began to complain.",
                "我在夜市从头吃到了尾|I ate my way from one end of the night market to the other",
                do=[hap(6), E("GetSick", sick(GASTRITIS), 30)]),
            opt("只买一杯鲜榨果汁|Just get a fresh juice",
                "摊主当着你的面切开芒果，榨出来的汁甜得让人眯起了眼睛。|The stallholder cut a mango open in front of you. The juice was so sweet it made you squint.",
                "我在夜市喝了一杯鲜榨芒果汁|I had a fresh mango juice at the night market",
                do=[hap(2)]),
        ]), "Activity"),
    Tree("Sunrise", N(
        "日出|Sunrise",
        "导游说，明天凌晨四点出发去看日出，过时不候。|The guide said you would leave at four the next morning to see the sunrise, and nobody would be waited for.",
        "导游约我们凌晨四点去看日出|The guide told us to be up at four for the sunrise",
        when=ADULT,
        kids=[
            opt("定好闹钟|Set an alarm",
                "你摸黑爬到了山顶。太阳跳出来的那一刻，所有人都安静了。|You climbed to the top in the dark. The moment the sun broke over the horizon, everyone fell silent.",
                "我在山顶看到了一生中最美的日出|I watched the most beautiful sunrise of my life from the top of a hill",
                do=[health(3), hap(6)]),
            opt("睡到自然醒|Sleep in",
                "你醒来时已经十点了，手机里全是同行的人拍的日出。|You woke at ten to find your phone full of everyone else's sunrise photos.",
                "我睡过了日出，只看到了别人拍的照片|I slept through the sunrise and only saw it in other people's photos",
                do=[hap(1), health(1)]),
        ]), "Activity"),
    Tree("CaughtOnCamera", N(
        "镜头里的你|Caught on Camera",
        "你站在景点前发呆时，一位路人举起相机拍下了你。他跑过来说，这张照片拍得太好了，想发到网上。|While you stood gazing at the sights, a passer-by raised his camera and took your picture. He hurried over: it was a wonderful shot, and could he put it online?",
        "一位路人在景点给我拍了一张照片|A stranger took my photo at a famous sight",
        when=ADULT,
        kids=[
            opt("大方答应|Say yes",
                "照片在网上传开了，好几个多年不联系的老同学发来消息：这是你吗？|The photo went all over the internet, and several old classmates you hadn't heard from in years messaged you: is that you?",
                "路人给我拍的照片在网上传开了|The photo a stranger took of me went all over the internet",
                do=[hap(5), looks(2)]),
            opt("请他删掉|Ask him to delete it",
                "他有些失望，但还是当着你的面删掉了。你松了一口气。|He looked a little disappointed, but he deleted it in front of you. You breathed a sigh of relief.",
                "我请路人删掉了给我拍的照片|I asked a stranger to delete the photo he had taken of me",
                do=[eqv(1)]),
        ]), "Activity"),
    Tree("Haggling", N(
        "讨价还价|Haggling",
        "纪念品摊上摆着一只手工雕的小木船，摊主开价八百。|At a souvenir stall there was a little hand-carved wooden boat. The stallholder wanted eight hundred for it.",
        "我在纪念品摊看中了一只木雕小船|I fell for a little carved wooden boat at a souvenir stall",
        when=ADULT,
        kids=[
            opt("砍掉一半|Haggle him down to half",
                "你们比划了十分钟，最后四百成交。摊主笑着说，你是他今天遇到的最难缠的客人。|After ten minutes of hand-waving you settled on four hundred. He laughed and said you were the toughest customer he'd had all day.",
                "我砍价买下了木雕小船|I haggled my way to a carved wooden boat",
                do=[money(-400), eqv(2), hap(2)]),
            opt("照价付钱|Pay what he asks",
                "摊主愣了一下，又往袋子里塞了一串手链。|He paused for a moment, then slipped a bracelet into the bag as well.",
                "我照价买下了木雕小船，摊主还送了我一串手链|I paid full price for a carved wooden boat, and the stallholder threw in a bracelet",
                do=[money(-800), moral(2), hap(2)]),
        ]), "Activity"),
    Tree("Festival", N(
        "当地的节日|A Local Festival",
        "你误打误撞走进了一场节日游行。鼓声震天，一位当地人笑着把你拉进了跳舞的人群。|You stumbled into a festival parade. The drums were deafening, and a laughing local pulled you into the dancing crowd.",
        "我赶上了当地的一场节日游行|I stumbled into a local festival parade",
        when=ADULT,
        kids=[
            opt("跟着跳|Dance along",
                "你完全跟不上节奏，可没有人在乎。那天晚上，你笑得嗓子都哑了。|You couldn't keep the rhythm to save your life, but nobody cared. That night you laughed yourself hoarse.",
                "我在节日游行里跳了一晚上舞|I danced all night in a festival parade",
                do=[hap(8), eqv(2)]),
            opt("在一旁拍视频|Film it from the side",
                "你拍了一段很长的视频，回家以后看了一遍又一遍。|You filmed a long video and watched it over and over once you were home.",
                "我在一旁拍下了节日游行|I filmed a festival parade from the side",
                do=[hap(3)]),
        ]), "Activity"),
    Tree("Postcards", N(
        "明信片|Postcards",
        "住处的前台摆着一沓明信片，邮票也不贵。|There was a stack of postcards at the front desk where you were staying, and the stamps cost next to nothing.",
        "我在度假时买了一沓明信片|I bought a stack of postcards on holiday",
        when=ADULT,
        kids=[
            opt("给家里人每人写一张|Write one to everyone at home",
                "你都回家两个星期了，明信片才慢悠悠地寄到。|You had been home for two weeks by the time the postcards finally arrived.",
                "我给家里人每人寄了一张明信片|I sent a postcard to everyone at home",
                do=[eqv(2), moral(1), hap(2)]),
            opt("寄给未来的自己|Send one to your future self",
                "你在明信片上写：希望收到它的时候，你还记得今天的风。|You wrote: I hope that when this reaches you, you still remember today's breeze.",
                "我给未来的自己寄了一张明信片|I sent a postcard to my future self",
                do=[hap(4)]),
        ]), "Activity"),
]

POOLS = [
    ("Vacation", VACATION, 5),
]
