"""The road-trip pool: what may happen on the year's first tour by car. The tour goes to a city of the home
country, alone or with the lover, in whatever car the player drives, so each root asks only for an adult
and no tree says who came along, which city it was or which car."""
from eventkit_c import *  # noqa: F401,F403

ADULT = [C("IsAge", ge(18))]

SELF_DRIVING_TOUR = [
    Tree("FlatTyre", N(
        "爆胎|A Flat Tyre",
        "高速上突然一声闷响，方向盘往一边拽。你把车停到应急车道，后轮瘪得像一张饼。|There was a dull bang on the motorway and the wheel pulled to one side. You stopped on the hard shoulder: the back tyre was as flat as a pancake.",
        "自驾游路上我的车爆胎了|My car has a flat tyre on the road trip",
        when=ADULT,
        kids=[
            opt("自己换备胎|Change to the spare yourself",
                "你照着说明书折腾了四十分钟，满手黑油，终于把备胎装上了。|You followed the manual for forty minutes and got oil all over your hands, but the spare went on in the end.",
                "我在路边自己换好了备胎|I change to the spare tyre by the roadside myself",
                do=[eqv(2), health(-1), hap(2)]),
            opt("叫道路救援|Call roadside assistance",
                "救援车一个半小时后才到，师傅十分钟就弄好了，收了你八百块。|The breakdown truck took an hour and a half to come; the mechanic was done in ten minutes and charged you eight hundred.",
                "我叫了道路救援来换轮胎|I call out roadside assistance to change the tyre",
                do=[money(-800), hap(-2)]),
        ]), "Activity"),
    Tree("Hitchhiker", N(
        "搭车的人|The Hitchhiker",
        "山路边站着一个背着大包的年轻人，举着一块纸板，上面写着下一个镇的名字。|At the side of a mountain road stood a young man with a huge backpack, holding up a piece of cardboard with the next town's name on it.",
        "自驾游路上我遇到了一个搭车的人|I pass a hitchhiker on the road trip",
        when=ADULT,
        kids=[
            opt("停车载他一程|Stop and give him a lift",
                "他一路给你讲他走过的地方，下车时硬塞给你一包家乡的茶叶。|He told you about everywhere he had been all the way there, and when he got out he pressed a packet of tea from his home town on you.",
                "我让一个背包客搭了一段顺风车|I give a backpacker a lift",
                do=[moral(3), eqv(2), hap(3)]),
            opt("开过去|Drive on",
                "后视镜里，他的身影越来越小。你打开了音乐。|In the mirror he grew smaller and smaller. You turned the music on.",
                "我没有让路边的人搭车|I drive past a hitchhiker",
                do=[moral(-1)]),
        ]), "Activity"),
    Tree("ScenicDetour", N(
        "岔路|The Turning",
        "导航让你一直走高速，可路牌上说，右边那条小路通往一个观景台。|The satnav wanted you to stay on the motorway, but a sign said the little road to the right led to a viewpoint.",
        "自驾游时我在岔路口犹豫了一下|I hesitate at a turning on the road trip",
        when=ADULT,
        kids=[
            opt("拐进小路|Take the little road",
                "路越走越窄，转过最后一个弯，整片山谷在你眼前铺开。你在那里坐了很久。|The road grew narrower and narrower; round the last bend the whole valley opened out below you. You sat there for a long time.",
                "我绕路去看了山谷的风景|I take a detour to see a valley",
                do=[hap(8), health(1)]),
            opt("按导航走|Do as the satnav says",
                "你比计划早到了两个小时，在酒店里睡了个好觉。|You arrived two hours early and had a good sleep at the hotel.",
                "我按导航准时到了目的地|I follow the satnav and get there on time",
                do=[health(2)]),
        ]), "Activity"),
    Tree("SpeedCamera", N(
        "测速|The Speed Camera",
        "笔直的公路上一辆车也没有，你的脚不知不觉越踩越深。前方闪了一下白光。|The straight road was empty, and without noticing you pressed harder and harder on the pedal. Up ahead, a white light flashed.",
        "自驾游时我被测速拍到了|A speed camera catches me on the road trip",
        when=ADULT,
        kids=[
            opt("认罚|Pay the fine",
                "回家后你收到了罚单：罚款两百，扣三分。|When you got home the ticket was waiting: a fine of two hundred and three points on your licence.",
                "我为超速交了罚款|I pay a fine for speeding",
                do=[money(-200), moral(1)]),
            opt("找朋友托关系|Ask a friend to make it go away",
                "朋友说他试试。罚单最后还是来了，还多了一笔请客吃饭的钱。|Your friend said he would try. The ticket came anyway, along with the bill for the dinner you owed him.",
                "我托朋友去处理超速罚单，没成|I ask a friend to get me off a speeding ticket; it does not work",
                do=[money(-900), moral(-3)]),
        ]), "Activity"),
    Tree("RoadsideNoodles", N(
        "路边小馆|The Roadside Noodle Shop",
        "服务区的饭又贵又难吃。出口外面有一家小面馆，门口停满了货车。|The food at the service station was dear and dreadful. Just off the exit there was a little noodle shop with lorries parked all around it.",
        "自驾游时我在路边的小面馆停了车|I stop at a roadside noodle shop on the road trip",
        when=ADULT,
        kids=[
            opt("进去吃一碗|Go in for a bowl",
                "老板娘往你碗里多加了一勺辣油。那是你这趟路上吃得最香的一顿。|The owner added an extra spoonful of chilli oil to your bowl. It was the best meal of the whole trip.",
                "我在路边小馆吃到了一碗难忘的面|I have an unforgettable bowl of noodles at a roadside shop",
                do=[hap(5), money(-30)]),
            opt("还是去服务区|Go to the service station after all",
                "三明治是冷的，咖啡是温的，价钱是烫的。|The sandwich was cold, the coffee lukewarm and the price scalding.",
                "我在服务区吃了一顿很贵的饭|I pay a lot for a poor meal at a service station",
                do=[money(-120), hap(-1)]),
        ]), "Activity"),
    Tree("NightDrive", N(
        "夜路|Driving at Night",
        "天黑时离下一个城市还有两百公里，你的眼皮开始打架。|When night fell there were still two hundred kilometres to the next city, and your eyelids were drooping.",
        "自驾游时我在夜里还在赶路|I am still on the road at night on the road trip",
        when=ADULT,
        kids=[
            opt("进服务区睡一觉|Pull in and sleep",
                "你在车里睡了三个小时，醒来时天边已经发白。|You slept in the car for three hours; when you woke the sky was turning pale.",
                "我在服务区的车里睡了一觉再上路|I sleep in the car at a service station before driving on",
                do=[health(2), hap(1)]),
            opt("喝杯咖啡接着开|Have a coffee and keep going",
                "你硬撑着开到了酒店，第二天整整睡到了中午，头疼得厉害。|You forced yourself on to the hotel and slept until noon the next day with a splitting headache.",
                "我连夜开车赶到了下一个城市|I drive through the night to the next city",
                do=[health(-3), E("GetSick", sick(INSOMNIA), 15)]),
        ]), "Activity"),
]

POOLS = [
    ("SelfDrivingTour", SELF_DRIVING_TOUR, 5),
]
