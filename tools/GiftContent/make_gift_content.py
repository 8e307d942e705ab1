"""Writes the gift shop's catalogue (CommodityDatabase) and the training courses (CustomChildDatabase) in
Chinese and English, the same records and numbers in both, and copies their pictures from the Noto emoji
images (npm package emoji-datasource-google 16.0.0, img/google/64, Apache-2.0):

    python3 tools/GiftContent/make_gift_content.py [--out ASSETS] [<folder of the 64 px emoji PNGs>]

Without the emoji folder only the JSON is written. Edit the lists below, never the JSON.

A present's Age is its middle band of ages (both ends in it): younger receivers take the Under band,
older ones the Above band; each band says how much closer the receiver feels and what they may reply
({0} is the receiver's full name). A course's AgeRange is strict: a child of age a takes it when
x < a < y, so a course from the first birthday has x = 0. Its conditions are read on the parent who
pays. The screen lists the first five courses that fit, in the order written here, which is why the
courses are sorted by their youngest age, the oldest first (see order_courses).
"""
import argparse
import json
import os
import shutil
from collections import OrderedDict

ASSETS = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets"))
LANGUAGES = ("ChineseSimplified", "English")
GIFT_PICTURES = "UI/Icon/Gift/"
COURSE_PICTURES = "UI/Icon/Course/"

# The shop offers up to this many presents; the course list holds up to this many courses.
OFFER = 5
YOUNGEST_CHILD, OLDEST_CHILD = 1, 17

# Symbols of a comparison in predicate arguments: at least (MORE_THAN includes equality).
MORE_THAN = 0
TRUE = 0


def money_at_least(amount):
    return ("IsMoney", [{"Symbol": MORE_THAN, "Value": amount}])


def owns_a_car():
    return ("HasCar", [TRUE])


# ---------------------------------------------------------------------------------------------------
# Presents, written roughly from cheap to luxurious (the catalogue is sorted by price). Each: names, emoji, chance in percent, price range (high end never
# drawn), the middle band of ages, and the three bands (closeness, replies). A band given as
# {"male": band, "female": band} differs by gender; otherwise both genders take it.
# A reply is (Chinese, English); both hold {0}.
# ---------------------------------------------------------------------------------------------------


def band(value, *replies):
    return (value, list(replies))


def by_gender(male, female):
    return {"male": male, "female": female}


GIFTS = [
    dict(zh="手写贺卡", en="a handwritten card", emoji="1f48c", chance=75, price=(10, 30), age=(7, 60),
         under=band(2, ("{0}还看不懂上面的字，却把贺卡当宝贝一样攥在手里。", "{0} can't read it yet, but clutches the card like treasure.")),
         among=band(3, ("{0}：“字写得挺用心的，谢谢。”", "{0}: “You put real care into the writing. Thank you.”"),
                    ("{0}把贺卡仔细地夹进了书里。", "{0} tucks the card carefully inside a book.")),
         above=band(6, ("{0}戴上老花镜读了好几遍，眼圈有点红。", "{0} puts on reading glasses, reads it several times and gets a little misty-eyed."))),
    dict(zh="一盒巧克力", en="a box of chocolates", emoji="1f36b", chance=70, price=(60, 200), age=(4, 55),
         under=band(3, ("{0}吃得满脸都是巧克力。", "{0} ends up with chocolate all over their face.")),
         among=band(4, ("{0}：“甜到心里去了！”", "{0}: “That's sweet right down to the heart!”"),
                    ("{0}拆开盒子，一口气吃了两块。", "{0} opens the box and eats two in a row.")),
         above=band(1, ("{0}：“我血糖高，心意我领了。”", "{0}: “My blood sugar won't allow it, but it's the thought that counts.”"))),
    dict(zh="一束鲜花", en="a bunch of flowers", emoji="1f490", chance=65, price=(120, 400), age=(16, 65),
         under=band(1, ("{0}把花瓣一片一片揪了下来。", "{0} pulls the petals off one by one.")),
         among=by_gender(band(3, ("{0}有点不好意思：“送我花？还挺新鲜的。”", "{0} looks a little bashful: “Flowers, for me? That's a first.”")),
                         band(6, ("{0}捧着花闻了又闻：“真香！”", "{0} keeps breathing in the scent: “They're lovely!”"))),
         above=band(5, ("{0}找出家里最好看的花瓶，把花插了起来。", "{0} digs out the best vase in the house for them."))),
    dict(zh="毛绒小熊", en="a teddy bear", emoji="1f9f8", chance=60, price=(80, 300), age=(2, 10),
         under=band(3, ("{0}抱着小熊睡着了。", "{0} falls asleep hugging the bear.")),
         among=band(7, ("{0}抱着小熊不撒手，还给它起了名字。", "{0} won't let go of the bear and has already named it.")),
         above=by_gender(band(1, ("{0}看了看小熊，又看了看你：“你确定是送我的？”", "{0} looks at the bear, then at you: “You're sure this is for me?”")),
                         band(3, ("{0}：“我都多大了……不过还挺可爱的。”", "{0}: “I'm a bit old for this… but it is cute.”")))),
    dict(zh="一套拼装积木", en="a building-block set", emoji="1f9f1", chance=55, price=(200, 800), age=(4, 14),
         under=band(2, ("{0}把积木倒了一地，玩得不亦乐乎。", "{0} tips the blocks all over the floor and has a wonderful time.")),
         among=band(7, ("{0}一下午没出房间，拼出了一座城堡。", "{0} stays in their room all afternoon and builds a whole castle.")),
         above=band(3, ("{0}嘴上说幼稚，晚上却偷偷拼到了半夜。", "{0} calls it childish, then secretly builds until midnight."))),
    dict(zh="保温杯", en="a vacuum flask", emoji="1f964", chance=60, price=(80, 260), age=(30, 75),
         under=band(-1, ("{0}：“保温杯？我还没到泡枸杞的年纪吧。”", "{0}: “A flask? I'm not at the goji-berry-tea age yet, surely.”")),
         among=band(4, ("{0}第二天就带着它出门了。", "{0} takes it along the very next day.")),
         above=band(4, ("{0}：“正好，旧的那个盖子坏了。”", "{0}: “Just right, the lid on my old one broke.”"))),
    dict(zh="羊毛围巾", en="a wool scarf", emoji="1f9e3", chance=50, price=(300, 900), age=(12, 70),
         under=band(3, ("{0}围着围巾在镜子前转了好几圈。", "{0} twirls in front of the mirror with the scarf on.")),
         among=band(5, ("{0}：“颜色我很喜欢，今年冬天有着落了。”", "{0}: “I love the colour. Winter's sorted.”")),
         above=band(6, ("{0}围上围巾：“暖和，真暖和。”", "{0} wraps it round: “Warm. Lovely and warm.”"))),
    dict(zh="一盒好茶", en="a box of fine tea", emoji="1f375", chance=45, price=(500, 2000), age=(30, 75),
         under=band(1, ("{0}尝了一口，皱起了眉头：“好苦。”", "{0} takes a sip and frowns: “It's bitter.”")),
         among=band(5, ("{0}：“这茶汤色不错，你挺懂行。”", "{0}: “Good colour on this. You know your tea.”")),
         above=band(7, ("{0}泡上一壶，慢慢品了一下午。", "{0} brews a pot and savours it all afternoon."))),
    dict(zh="一双运动鞋", en="a pair of trainers", emoji="1f45f", chance=45, price=(500, 1500), age=(8, 40),
         under=band(4, ("{0}穿上新鞋，在客厅里跑来跑去。", "{0} races round the living room in the new shoes.")),
         among=band(6, ("{0}：“正是我想要的那款！”", "{0}: “Exactly the ones I wanted!”")),
         above=band(2, ("{0}：“这鞋颜色太花了，我留着散步穿吧。”", "{0}: “A bit loud for me. I'll keep them for walks.”"))),
    dict(zh="一瓶香水", en="a bottle of perfume", emoji="1f9f4", chance=35, price=(600, 2000), age=(16, 60),
         under=band(1, ("{0}一下喷了半瓶，满屋子都是香味。", "{0} sprays half the bottle at once and the whole flat smells of it.")),
         among=by_gender(band(3, ("{0}闻了闻：“这个味道还挺清爽。”", "{0} sniffs it: “Quite a fresh one, this.”")),
                         band(7, ("{0}在手腕上试了试：“这个味道我喜欢。”", "{0} tries it on a wrist: “I like this one.”"))),
         above=band(3, ("{0}：“我这个年纪还用香水？好吧，留着过节用。”", "{0}: “Perfume, at my age? Fine, I'll save it for the holidays.”"))),
    dict(zh="护肤礼盒", en="a skincare gift set", emoji="1f484", chance=40, price=(400, 1500), age=(18, 65),
         under=band(1, ("{0}把护肤品当成了过家家的道具。", "{0} turns the jars into props for playing house.")),
         among=band(5, ("{0}：“最近皮肤正干，来得太及时了。”", "{0}: “My skin's been so dry lately. Perfect timing.”")),
         above=band(4, ("{0}说着“老了还讲究这些”，第二天就用上了。", "{0} says there's no point at their age, and starts using it the next day."))),
    dict(zh="智能手环", en="a fitness band", emoji="1f493", chance=35, price=(800, 2500), age=(14, 65),
         under=band(3, ("{0}戴着手环数了一整天的步数。", "{0} wears it all day just to count the steps.")),
         among=band(5, ("{0}：“以后能看看自己睡得好不好了。”", "{0}: “Now I can see how well I'm sleeping.”")),
         above=band(4, ("{0}研究了半天，终于学会了看心率。", "{0} fiddles with it for ages and finally finds the heart-rate screen."))),
    dict(zh="一台游戏机", en="a games console", emoji="1f3ae", chance=30, price=(2000, 4500), age=(8, 35),
         under=band(4, ("{0}还拿不稳手柄，却开心得直拍手。", "{0} can barely hold the controller but claps with delight.")),
         among=band(9, ("{0}：“太棒了！今晚谁也别想叫我睡觉！”", "{0}: “Brilliant! Nobody's getting me to bed tonight!”")),
         above=band(2, ("{0}：“这个怎么开机？”", "{0}: “How do you switch this thing on?”"))),
    dict(zh="一台笔记本电脑", en="a laptop", emoji="1f4bb", chance=25, price=(4000, 12000), age=(12, 60),
         under=band(3, ("{0}在键盘上一通乱按，屏幕上全是字母。", "{0} bashes the keyboard until the screen fills with letters.")),
         among=band(7, ("{0}：“旧电脑正卡得不行，谢谢！”", "{0}: “My old one had slowed to a crawl. Thank you!”")),
         above=band(4, ("{0}让你教了三遍怎么视频通话。", "{0} has you show them three times how to make a video call."))),
    dict(zh="一部新手机", en="a new phone", emoji="1f4f1", chance=20, price=(4000, 12000), age=(12, 70),
         under=band(3, ("{0}用新手机拍了一百张自拍。", "{0} takes a hundred selfies with it.")),
         among=band(7, ("{0}当场就把照片都导了过去。", "{0} moves all the photos over on the spot.")),
         above=band(6, ("{0}：“字能调大点吗？能就好。”", "{0}: “Can you make the letters bigger? Then it's perfect.”"))),
    dict(zh="一台按摩椅", en="a massage chair", emoji="1fa91", chance=20, price=(6000, 20000), age=(40, 90),
         under=band(3, ("{0}一坐上去就不想起来了。", "{0} sits down in it and never wants to get up.")),
         among=band(8, ("{0}：“腰疼了好几年，这下舒服多了。”", "{0}: “My back's ached for years. This is bliss.”")),
         above=band(9, ("{0}每天午饭后都要在上面躺一会儿。", "{0} has a lie-down in it after lunch every day."))),
    dict(zh="一条金项链", en="a gold necklace", emoji="1f4ff", chance=15, price=(8000, 30000), age=(18, 80),
         under=band(2, ("{0}：“这个好亮！”", "{0}: “So shiny!”")),
         among=by_gender(band(5, ("{0}：“金链子？我戴着像不像老板？”", "{0}: “A gold chain? Do I look like the boss now?”")),
                         band(9, ("{0}戴上项链，对着镜子照了半天。", "{0} puts it on and admires it in the mirror for ages."))),
         above=band(8, ("{0}：“这么贵重，我得好好收着。”", "{0}: “Something this precious — I'll keep it somewhere safe.”"))),
    dict(zh="一块机械手表", en="a mechanical watch", emoji="231a", chance=10, price=(20000, 80000), age=(20, 75),
         under=band(3, ("{0}把表贴在耳边，听它嘀嗒嘀嗒地走。", "{0} holds it to an ear and listens to it tick.")),
         among=by_gender(band(9, ("{0}戴上手表，一会儿抬手看一次时间。", "{0} puts it on and checks the time far more often than needed.")),
                         band(6, ("{0}：“表盘真精致，我很喜欢。”", "{0}: “Such a beautiful dial. I love it.”"))),
         above=band(7, ("{0}：“好表，走得准。”", "{0}: “A fine watch. Keeps perfect time.”"))),
    dict(zh="一套定制礼服", en="a tailor-made outfit", emoji="1f9e5", chance=10, price=(15000, 50000), age=(16, 70),
         under=band(2, ("{0}穿着礼服在家里走起了模特步。", "{0} struts round the house like a catwalk model.")),
         among=band(8, ("{0}：“大小正合身，下次聚会就穿它！”", "{0}: “A perfect fit. I'm wearing it to the next party!”")),
         above=band(6, ("{0}：“这么好的衣服，留着重要的日子穿。”", "{0}: “Too good for every day. I'll save it for a special occasion.”"))),
    dict(zh="豪华邮轮之旅", en="a luxury cruise", emoji="1f6f3-fe0f", chance=6, price=(60000, 200000), age=(18, 80),
         under=band(6, ("{0}在甲板上追着海鸥跑了一整天。", "{0} chases seagulls round the deck all day.")),
         among=band(11, ("{0}：“一直想去看看大海，这次终于圆梦了！”", "{0}: “I've always wanted to see the open sea. A dream come true!”")),
         above=band(12, ("{0}回来后逢人就讲船上的见闻。", "{0} comes home and tells everyone about the voyage."))),
    dict(zh="一枚钻石戒指", en="a diamond ring", emoji="1f48d", chance=5, price=(50000, 300000), age=(18, 70),
         under=band(2, ("{0}把戒指戴在了大拇指上。", "{0} puts the ring on a thumb.")),
         among=by_gender(band(8, ("{0}：“钻戒？你可真舍得。”", "{0}: “A diamond ring? You really went all out.”")),
                         band(12, ("{0}愣住了，半天才说出话来：“这……太贵重了。”", "{0} is speechless for a moment: “This… this is too much.”"))),
         above=band(8, ("{0}：“活了这么大岁数，还是第一次有人送我钻戒。”", "{0}: “All these years, and this is my first diamond.”"))),
    dict(zh="一只翡翠手镯", en="a jade bangle", emoji="1f48e", chance=4, price=(100000, 800000), age=(30, 90),
         under=band(4, ("{0}：“颜色好绿，像一汪湖水。”", "{0}: “It's so green, like a little lake.”")),
         among=by_gender(band(6, ("{0}：“这镯子成色好，我替你收着。”", "{0}: “Fine jade, this. I'll keep it safe.”")),
                         band(11, ("{0}戴上手镯，舍不得摘下来。", "{0} slips it on and can't bear to take it off."))),
         above=band(13, ("{0}摸着手镯，笑得合不拢嘴。", "{0} strokes the bangle, grinning from ear to ear."))),
    dict(zh="一幅古董字画", en="an antique scroll painting", emoji="1f5bc-fe0f", chance=3, price=(200000, 1000000), age=(40, 90),
         under=band(2, ("{0}：“这幅画上的山好高啊。”", "{0}: “The mountains in this painting are so tall.”")),
         among=band(10, ("{0}特意请了朋友来家里一起鉴赏。", "{0} invites friends round specially to admire it.")),
         above=band(13, ("{0}把字画挂在客厅正中，每天都要看上几眼。", "{0} hangs it in pride of place and looks at it every day."))),
]

# ---------------------------------------------------------------------------------------------------
# Training courses. Each: names, emoji, fee range, success rate, strict age range, gender ("Neutral",
# "Male", "Female"), what a course that worked does (attribute changes), texts after success and after
# failure ((Chinese, English), {0} is the child's full name), and a condition on the parent, if any.
# The Chinese name follows "你要送你的儿子…去{name}吗？", the English "Send your son … to {name}?".
# Gendered courses are the ones where it is the point (a boys' choir, a girls' team, growing-up classes).
# ---------------------------------------------------------------------------------------------------


def course(zh, en, emoji, price, rate, age, change, success, failure, gender="Neutral", condition=None):
    return dict(zh=zh, en=en, emoji=emoji, price=price, rate=rate, age=age, gender=gender, change=change,
                success=success, failure=failure, condition=condition)


COURSES = [
    course("早教亲子班", "an early-learning class", "1f476", (2000, 6000), 85, (0, 4), dict(Eq=3, Happiness=3, Iq=2),
           [("{0}在早教班交到了第一个好朋友。", "{0} makes a first best friend at the early-learning class."),
            ("{0}学会了自己把玩具收好。", "{0} learns to put the toys away unasked.")],
           [("{0}哭了一整节课，老师也没办法。", "{0} cries through the whole class and the teacher gives up.")]),
    course("婴幼儿游泳班", "baby swimming", "1f986", (1500, 5000), 85, (0, 5), dict(Health=4, Happiness=2),
           [("{0}在水里扑腾得像只小鸭子。", "{0} splashes about like a duckling.")],
           [("{0}一碰到水就大哭，只好作罢。", "{0} screams the moment the water touches, and that is the end of that.")]),
    course("音乐启蒙班", "a first-music class", "1f3b5", (2000, 6000), 80, (0, 6), dict(Iq=2, Eq=2, Happiness=2),
           [("{0}一听到音乐就跟着节拍摇摆。", "{0} sways in time whenever music plays.")],
           [("{0}把小鼓敲得震天响，就是不跟节拍。", "{0} bangs the little drum with gusto, never once in time.")]),
    course("绘本阅读班", "a picture-book class", "1f4d6", (1500, 5000), 85, (0, 7), dict(Iq=3, Eq=2),
           [("{0}每天睡前都缠着你讲故事。", "{0} begs for a story every night at bedtime.")],
           [("{0}只对书里的图片感兴趣，一个字也没记住。", "{0} only looks at the pictures and remembers not a word.")]),
    course("积木搭建班", "a building-block class", "1f9f1", (2000, 6000), 80, (0, 8), dict(Iq=3, Happiness=2),
           [("{0}用积木搭出了一座带桥的小城。", "{0} builds a little town, bridge and all.")],
           [("{0}最大的乐趣是把别人搭好的推倒。", "{0}'s greatest joy is knocking down everyone else's towers.")]),
    course("轮滑班", "roller-skating lessons", "1f6fc", (2000, 5000), 75, (2, 9), dict(Health=3, Happiness=3),
           [("{0}已经能绕着广场滑一整圈了。", "{0} can skate a full lap of the square now.")],
           [("{0}摔了几次，再也不肯穿轮滑鞋了。", "{0} falls a few times and refuses to put the skates on again.")]),
    course("儿童美术班", "a children's art class", "1f3a8", (3000, 8000), 80, (2, 13), dict(Iq=2, Eq=2, Happiness=2),
           [("{0}的画被贴在了美术班的墙上。", "{0}'s painting goes up on the art-class wall."),
            ("{0}画了一张全家福，把你画得特别高。", "{0} paints a family portrait and makes you very tall in it.")],
           [("{0}一学期下来，衣服上的颜料比纸上还多。", "By the end of term there is more paint on {0}'s clothes than on the paper.")]),
    course("小小厨师班", "a little chefs' class", "1f373", (1500, 4000), 80, (3, 10), dict(Eq=2, Happiness=3, Moral=1),
           [("{0}给全家做了一盘番茄炒蛋，咸是咸了点。", "{0} cooks the family a plate of tomato and egg: a little salty, but still.")],
           [("{0}在厨师班只学会了偷吃。", "All {0} learns at the cooking class is how to sneak a bite.")]),
    course("儿童戏剧班", "a children's drama class", "1f3ad", (3000, 8000), 75, (4, 12), dict(Eq=4, Looks=1, Happiness=2),
           [("{0}在汇报演出里演大灰狼，台下笑成一片。", "{0} plays the big bad wolf in the end-of-term show and brings the house down.")],
           [("{0}一上台就忘了词，躲到了幕布后面。", "{0} forgets every line on stage and hides behind the curtain.")]),
    course("围棋班", "Go lessons", "26ab", (3000, 9000), 70, (4, 15), dict(Iq=4, Eq=1, Moral=1),
           [("{0}已经能和楼下的老人杀上几盘了。", "{0} can hold a game against the old men downstairs now.")],
           [("{0}坐不住，下了两步就跑去玩了。", "{0} can't sit still and wanders off after two moves.")]),
    course("钢琴班", "piano lessons", "1f3b9", (8000, 20000), 65, (5, 18), dict(Iq=2, Eq=2, Looks=1, Happiness=-2),
           [("{0}每天坚持练琴，已经能弹完整的曲子了。", "{0} practises every day and can play a whole piece now."),
            ("{0}在琴童汇报会上弹了一曲，一个音都没错。", "{0} plays at the pupils' concert without a single wrong note.")],
           [("{0}每次练琴都像上刑，老师委婉地劝你再考虑考虑。", "Practice is torture for {0}, and the teacher gently suggests you think again.")]),
    course("少儿游泳班", "swimming lessons", "1f3ca", (2000, 6000), 80, (5, 14), dict(Health=5, Happiness=1),
           [("{0}拿到了深水合格证。", "{0} passes the deep-water test.")],
           [("{0}在泳池里呛了好几口水，从此见水就躲。", "{0} swallows half the pool and now keeps well away from water.")]),
    course("跆拳道班", "taekwondo classes", "1f94b", (3000, 8000), 75, (5, 16), dict(Health=4, Moral=1, Happiness=1),
           [("{0}考过了黄带，走路都带风。", "{0} earns a yellow belt and walks taller for it.")],
           [("{0}练了半年，最拿手的还是喊口号。", "After six months, {0}'s best move is still the shout.")]),
    course("童声合唱团", "a boys' choir", "1f3a4", (2000, 6000), 75, (5, 14), dict(Happiness=3, Eq=2),
           [("{0}在新年音乐会上领唱了一段。", "{0} sings a solo at the New Year concert.")],
           [("{0}到了变声期，合唱团只好让他先休息。", "{0}'s voice starts to break, and the choir sends him off to rest.")],
           gender="Male"),
    course("书法班", "calligraphy classes", "1f58c-fe0f", (2000, 6000), 75, (6, 18), dict(Eq=2, Moral=2, Iq=1),
           [("{0}写的春联被邻居要去贴在了门上。", "The neighbours ask for {0}'s New Year couplets for their door.")],
           [("{0}练了一学期，墨汁倒是都蹭在了脸上。", "A whole term of practice, and most of the ink ends up on {0}'s face.")]),
    course("英语口语班", "spoken-English classes", "1f5e3-fe0f", (4000, 12000), 70, (6, 18), dict(Iq=3, Eq=2),
           [("{0}已经能用英语和外国游客聊上几句了。", "{0} can chat with tourists from abroad now.")],
           [("{0}学了半年，还是只会说“你好”和“再见”。", "Six months in, {0} can still only say hello and goodbye.")]),
    course("小主持人班", "a young presenters' class", "1f399-fe0f", (3000, 8000), 75, (6, 15), dict(Eq=4, Looks=1),
           [("{0}主持了学校的文艺汇演，一点都不怯场。", "{0} hosts the school show without a trace of stage fright.")],
           [("{0}一拿起话筒就脸红，声音小得像蚊子。", "{0} goes red the moment the microphone appears and can only whisper.")]),
    course("周末自然研学营", "a weekend nature camp", "1f3d5-fe0f", (2000, 6000), 85, (6, 14), dict(Health=2, Happiness=3, Eq=1),
           [("{0}认识了二十种野花，回来讲个不停。", "{0} learns twenty wild flowers and can't stop talking about them.")],
           [("{0}被蚊子咬了一身包，哭着要回家。", "{0} is eaten alive by mosquitoes and cries to go home.")],
           condition=owns_a_car()),
    course("少儿编程班", "coding classes", "1f4bb", (5000, 15000), 65, (7, 18), dict(Iq=5, Happiness=-1),
           [("{0}写出了第一个小游戏，非要全家都来玩。", "{0} writes a first little game and makes the whole family play it.")],
           [("{0}在编程课上一直偷偷打游戏。", "{0} spends every coding class secretly playing games.")]),
    course("马术课", "riding lessons", "1f40e", (20000, 60000), 70, (7, 18), dict(Health=3, Looks=2, Happiness=3),
           [("{0}已经能骑着马小跑一圈了。", "{0} can trot a full circuit now.")],
           [("{0}从马背上摔下来一次，说什么也不去了。", "{0} falls off once and won't go back for anything.")],
           condition=money_at_least(300000)),
    course("女子足球队", "a girls' football team", "26bd", (2000, 6000), 75, (7, 18), dict(Health=5, Happiness=2, Eq=1),
           [("{0}在区里的比赛中踢进了制胜球。", "{0} scores the winning goal in the district match.")],
           [("{0}一整季都坐在替补席上，渐渐没了兴趣。", "{0} sits on the bench all season and slowly loses interest.")],
           gender="Female"),
    course("篮球训练营", "a basketball camp", "1f3c0", (3000, 8000), 75, (8, 18), dict(Health=4, Happiness=2, Looks=1),
           [("{0}进了校队，个子也蹿高了一截。", "{0} makes the school team and shoots up a few centimetres too.")],
           [("{0}在训练营崴了脚，只好在场边看了一个暑假。", "{0} twists an ankle and watches the rest of the summer from the bench.")]),
    course("奥数班", "maths olympiad classes", "1f9ee", (5000, 15000), 55, (8, 16), dict(Iq=5, Happiness=-3),
           [("{0}在奥数竞赛里拿了奖。", "{0} wins a prize in the maths olympiad.")],
           [("{0}对着奥数题发呆，说数学是世界上最难的东西。", "{0} stares at the problems and declares maths the hardest thing in the world.")]),
    course("形体礼仪班", "a posture and manners class", "1f380", (3000, 9000), 75, (8, 18), dict(Looks=4, Eq=1),
           [("{0}站有站相，坐有坐相，像变了个人。", "{0} stands tall and sits straight, like a different person.")],
           [("{0}一下课回家，照样瘫在沙发上。", "{0} comes home from class and flops straight onto the sofa.")]),
    course("击剑课", "fencing lessons", "1f93a", (10000, 30000), 65, (9, 18), dict(Health=3, Looks=2, Eq=1),
           [("{0}在青少年击剑赛上打进了八强。", "{0} reaches the last eight of a youth fencing tournament.")],
           [("{0}嫌护具太闷，上了几节课就不去了。", "{0} finds the mask too stuffy and quits after a few lessons.")],
           condition=money_at_least(150000)),
    course("街舞班", "street-dance classes", "1f3a7", (3000, 8000), 75, (9, 18), dict(Looks=3, Happiness=3, Health=2),
           [("{0}在学校晚会上跳了一段，掌声不断。", "{0} dances at the school gala to non-stop applause.")],
           [("{0}跳得手忙脚乱，自己看录像都笑了。", "{0} is all elbows and laughs at the video too.")]),
    course("青春期女生成长课", "a growing-up class for girls", "1f338", (1000, 3000), 85, (9, 16), dict(Eq=3, Health=2, Happiness=1),
           [("{0}学会了照顾自己，也更愿意和你聊心事了。", "{0} learns to look after herself and opens up to you more.")],
           [("{0}觉得课上讲的她都知道，听得昏昏欲睡。", "{0} thinks she knows it all already and nods off.")],
           gender="Female"),
    course("男生青春期成长课", "a growing-up class for boys", "1f331", (1000, 3000), 85, (10, 17), dict(Eq=3, Health=2, Moral=1),
           [("{0}不再动不动就摔门了，还主动跟你说起学校的事。", "{0} stops slamming doors and even tells you about school.")],
           [("{0}整节课都在和同桌说悄悄话。", "{0} whispers with the boy next to him for the whole class.")],
           gender="Male"),
    course("素描班", "sketching classes", "270f-fe0f", (3000, 9000), 70, (10, 18), dict(Iq=2, Eq=2, Happiness=1),
           [("{0}画的静物被老师当成了范画。", "The teacher uses {0}'s still life as the example for the class.")],
           [("{0}画了一学期的鸡蛋，终于画烦了。", "After a term of drawing eggs, {0} has had enough.")]),
    course("吉他班", "guitar lessons", "1f3b8", (3000, 9000), 70, (11, 18), dict(Happiness=3, Eq=2, Looks=1),
           [("{0}能弹唱好几首歌了，常在家里开“演唱会”。", "{0} can play and sing several songs and holds “concerts” at home.")],
           [("{0}的指尖磨出了茧子，吉他却落了灰。", "{0}'s fingertips toughen up, and the guitar gathers dust.")]),
    course("海外游学营", "a study tour abroad", "2708-fe0f", (40000, 120000), 80, (11, 18), dict(Iq=3, Eq=3, Happiness=4),
           [("{0}回来后眼界开阔了不少，还交到了外国笔友。", "{0} comes back with wider horizons and a pen friend abroad.")],
           [("{0}水土不服，一路上都在生病。", "{0} never settles in and is ill for most of the trip.")],
           condition=money_at_least(500000)),
    course("中考冲刺班", "a cram class for the senior-school entrance exam", "1f4dd", (5000, 15000), 60, (12, 16), dict(Iq=3, Happiness=-3),
           [("{0}的模拟考成绩提高了一大截。", "{0}'s mock-exam marks jump.")],
           [("{0}在补习班里补觉，成绩纹丝不动。", "{0} catches up on sleep in class, and the marks don't budge.")]),
    course("高考冲刺班", "a cram class for the college entrance exam", "1f4da", (8000, 20000), 60, (14, 18), dict(Iq=4, Happiness=-4, Health=-1),
           [("{0}的模拟考排名冲进了年级前五十。", "{0} breaks into the top fifty of the year in the mocks.")],
           [("{0}刷了一堆题，心里却越来越慌。", "{0} works through stacks of papers and only grows more anxious.")]),
]

ATTRIBUTES = ("Eq", "Happiness", "Health", "Looks", "Moral", "Iq")


def order_courses(courses):
    """The screen lists the first five that fit: the courses that start latest come first, so a child
    meets the courses of its own age before those it could have taken for years; within one starting age,
    conditional and gendered courses lead (they fit fewer children), then the ones that end soonest."""
    return sorted(courses, key=lambda c: (-c["age"][0], c["condition"] is None, c["gender"] == "Neutral", c["age"][1]))


def check():
    problems = []
    names = set()
    for gift in GIFTS:
        for key in ("zh", "en"):
            if gift[key] in names:
                problems.append("the present %s is written twice" % gift[key])
            names.add(gift[key])
        low, high = gift["age"]
        if not 0 <= low <= high:
            problems.append("%s: the middle band %r" % (gift["zh"], gift["age"]))
        for name in ("under", "among", "above"):
            for gender in ("male", "female"):
                value, replies = band_of(gift[name], gender)
                if not replies:
                    problems.append("%s: no reply in %s/%s" % (gift["zh"], name, gender))
                for zh, en in replies:
                    if "{0}" not in zh or "{0}" not in en or "{1}" in zh + en:
                        problems.append("%s: a reply without the name: %s / %s" % (gift["zh"], zh, en))
    if sum(1 for g in GIFTS if g["chance"] > 0) < OFFER:
        problems.append("fewer than %d presents can be offered" % OFFER)
    courses = set()
    for c in COURSES:
        if c["zh"] in courses or c["en"] in courses:
            problems.append("the course %s is written twice" % c["zh"])
        courses.update((c["zh"], c["en"]))
        if c["age"][1] - c["age"][0] < 2:
            problems.append("%s: no age lies inside %r" % (c["zh"], c["age"]))
        if not c["success"] or not c["failure"]:
            problems.append("%s: a course needs a text for each outcome" % c["zh"])
        for zh, en in c["success"] + c["failure"]:
            if "{0}" not in zh or "{0}" not in en:
                problems.append("%s: a text without the child: %s / %s" % (c["zh"], zh, en))
        unknown = set(c["change"]) - set(ATTRIBUTES)
        if unknown:
            problems.append("%s: unknown attributes %s" % (c["zh"], sorted(unknown)))
    for age in range(YOUNGEST_CHILD, OLDEST_CHILD + 1):
        for gender in ("Male", "Female"):
            fit = [c for c in COURSES if c["condition"] is None and c["age"][0] < age < c["age"][1] and c["gender"] in ("Neutral", gender)]
            if len(fit) < OFFER:
                problems.append("a child of %d (%s) finds only %d courses without conditions" % (age, gender, len(fit)))
    if problems:
        raise SystemExit("\n".join(problems))


def band_of(spec, gender):
    return spec[gender] if isinstance(spec, dict) else spec


def gift_band(spec, gender, language):
    value, replies = band_of(spec, gender)
    return OrderedDict([("RelationshipValue", value), ("Reply", [pair[language] for pair in replies])])


def gift_record(index, gift, language):
    effect = OrderedDict([("Age", OrderedDict([("x", gift["age"][0]), ("y", gift["age"][1])]))])
    for gender, member in (("male", "Male"), ("female", "Female")):
        effect[member] = OrderedDict((band_name, gift_band(gift[key], gender, language))
                                     for band_name, key in (("Under", "under"), ("Among", "among"), ("Above", "above")))
    return OrderedDict([
        ("Icon", GIFT_PICTURES + str(index)),
        ("InstanceId", index),
        ("Name", gift["en" if language else "zh"]),
        ("ProbabilityOfOccurrence", gift["chance"]),
        ("Price", OrderedDict([("x", gift["price"][0]), ("y", gift["price"][1])])),
        ("CommodityEffect", effect),
    ])


def course_record(index, c, language):
    name, para = c["condition"] if c["condition"] else (None, None)
    return OrderedDict([
        ("Icon", COURSE_PICTURES + str(index)),
        ("Name", c["en" if language else "zh"]),
        ("SuccessfulDesc", [pair[language] for pair in c["success"]]),
        ("FailureDesc", [pair[language] for pair in c["failure"]]),
        ("Price", OrderedDict([("x", c["price"][0]), ("y", c["price"][1])])),
        ("SuccessRate", c["rate"]),
        ("ConditionMethods", [OrderedDict([("Name", name), ("Para", para)])] if name else []),
        ("AgeRange", OrderedDict([("x", c["age"][0]), ("y", c["age"][1])])),
        ("Gender", c["gender"]),
        ("InfluenceHumanProperty", OrderedDict((a, c["change"].get(a, 0)) for a in ATTRIBUTES)),
    ])


def write(path, table):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(json.dumps(table, ensure_ascii=False, indent=2) + "\n")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--out", default=ASSETS, metavar="DIR", help="the assets folder to write (default: the repository's assets/)")
    parser.add_argument("emoji", nargs="?", default=None, help="the folder of the 64 px emoji PNGs to copy pictures from")
    args = parser.parse_args()
    check()
    # The catalogue runs from cheap to luxurious, and the offer shows the presents of a pass in that order.
    gifts = sorted(GIFTS, key=lambda g: g["price"])
    courses = order_courses(COURSES)
    out = os.path.abspath(args.out)
    for language, folder in enumerate(LANGUAGES):
        base = os.path.join(out, "Database", "Localization", folder)
        write(os.path.join(base, "CommodityDatabase.json"),
              OrderedDict([("Commodities", [gift_record(i, g, language) for i, g in enumerate(gifts)])]))
        write(os.path.join(base, "CustomChildDatabase.json"),
              OrderedDict([("Database", [course_record(i, c, language) for i, c in enumerate(courses)])]))
    if args.emoji:
        for prefix, items in ((GIFT_PICTURES, gifts), (COURSE_PICTURES, courses)):
            folder = os.path.join(out, *prefix.strip("/").split("/"))
            os.makedirs(folder, exist_ok=True)
            for i, item in enumerate(items):
                shutil.copyfile(os.path.join(args.emoji, item["emoji"] + ".png"), os.path.join(folder, "%d.png" % i))
    print("%d presents and %d courses per language" % (len(gifts), len(courses)))


if __name__ == "__main__":
    main()
