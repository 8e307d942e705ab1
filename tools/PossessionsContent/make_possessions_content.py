#!/usr/bin/env python3
"""Writes the asset catalogues (cars, vessels, aircraft, property), the pet catalogue and the pet
services in Chinese and English, and copies their pictures from the Noto emoji images (npm package
emoji-datasource-google 16.0.0, img/google/64, Apache-2.0).

    python3 tools/PossessionsContent/make_possessions_content.py [--out ASSETS_DIR] [<folder of the 64 px emoji PNGs>]

Without the emoji folder only the catalogues are written and the pictures are left as they are. Both
languages get the same records with the same numbers; only the texts differ. Ids follow the catalogue scheme: maker position << 7 | item position."""
import os
import sys

# The two content scripts write their tables and pictures the same way.
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "PeopleContent"))
import make_people_content as people_content  # noqa: E402
from make_people_content import arguments, both, copy_picture  # noqa: E402

ICON = "UI/Icon"


def cid(maker, item):
    return (maker << 7) | item


def vec(x, y):
    return {"x": x, "y": y}


PICTURES = {}  # asset path -> emoji code


def picture(folder, name, code):
    path = ICON + "/" + folder + "/" + name
    PICTURES[path] = code
    return path


# ---------------------------------------------------------------- class and type pictures
CAR_MODELS = {
    "Minicar": "1f697", "SmallCar": "1f695", "CompactCar": "1f697", "MediumCar": "1f699", "MediumLargeCar": "1f699",
    "LargeCar": "1f690", "SUV": "1f6fb", "MPV": "1f690", "SportsCar": "1f3ce-fe0f", "RecreationalVehicle": "1f68c",
    "Motorcycle": "1f3cd-fe0f", "OffRoadVehicle": "1f6fb", "NewEnergyAutomobile": "1f50b", "LandAndAirVehicle": "1f6f8",
    "RaceCar1": "1f3ce-fe0f", "RaceCar2": "1f3ce-fe0f", "RaceCar3": "1f3ce-fe0f", "RaceCar4": "1f3ce-fe0f",
    "RallyCar1": "1f3c1", "RallyCar2": "1f3c1", "RallyCar3": "1f3c1", "RallyCar4": "1f3c1",
    "F1RacingCar": "1f3ce-fe0f", "F2RacingCar": "1f3ce-fe0f", "F3RacingCar": "1f3ce-fe0f", "PrimaryRacingCar": "1f3c1",
    "SpecialCar": "1f692",
}
YACHT_TYPES = {
    "WaterScooter": "1f6f6", "Speedboat": "1f6a4", "SailBoat": "26f5", "SeaFishingBoat": "1f3a3", "MediumYacht": "1f6e5-fe0f",
    "LargeYacht": "1f6f3-fe0f", "Catamaran": "26f4-fe0f", "VeryLargeYacht": "1f6a2", "GroundEffectWing": "1f6e9-fe0f",
    "Submarine": "1f40b",
}
AIRCRAFT_TYPES = {"PropellerAircraft": "1f6e9-fe0f", "LightAircraft": "2708-fe0f", "Helicopter": "1f681", "BusinessJet": "1f6eb"}
for name, code in CAR_MODELS.items():
    picture("CarModel", name, code)
for name, code in YACHT_TYPES.items():
    picture("YachtType", name, code)
for name, code in AIRCRAFT_TYPES.items():
    picture("AircraftType", name, code)

# ---------------------------------------------------------------- cars
# (maker zh, maker en, intro zh, intro en, icon, [(car zh, car en, price, colour, model, upkeep)])
BRANDS = [
    ("风驰", "Fleetwind", "国产家用车的老牌子，皮实耐用，修起来也便宜。", "An old maker of family cars: sturdy, and cheap to repair.", "1f697", [
        ("风驰小蜜蜂", "Fleetwind Bee", 39800, "#F2C94C", "Minicar", 3000),
        ("风驰悦行", "Fleetwind Stroll", 79800, "#FFFFFF", "SmallCar", 4500),
        ("风驰远途", "Fleetwind Voyager", 129800, "#2F80ED", "CompactCar", 6000),
        ("风驰家和", "Fleetwind Harmony", 169800, "#828282", "MPV", 8000)]),
    ("凌岳", "Peakline", "专做越野和SUV，去哪儿都不怕路烂。", "Off-roaders and SUVs for roads that are not roads.", "1f6fb", [
        ("凌岳山猫", "Peakline Lynx", 159800, "#27AE60", "SUV", 8000),
        ("凌岳雪豹", "Peakline Snow Leopard", 259800, "#FFFFFF", "SUV", 11000),
        ("凌岳岩羊", "Peakline Ibex", 329800, "#6D4C41", "OffRoadVehicle", 15000),
        ("凌岳旅居", "Peakline Nomad", 459800, "#BDBDBD", "RecreationalVehicle", 20000)]),
    ("星驱", "Starvolt", "新能源车的新势力，软件比发动机更重要。", "A newcomer of electric cars: the software matters more than the motor.", "1f50b", [
        ("星驱一号", "Starvolt One", 149800, "#56CCF2", "NewEnergyAutomobile", 3000),
        ("星驱光年", "Starvolt Lightyear", 229800, "#FFFFFF", "NewEnergyAutomobile", 4000),
        ("星驱银河", "Starvolt Galaxy", 359800, "#333333", "MediumLargeCar", 6000),
        ("星驱飞跃", "Starvolt Leap", 1980000, "#9B51E0", "LandAndAirVehicle", 50000)]),
    ("赤焰", "Emberline", "为速度而生的跑车厂，车库里放一台就够吹一辈子。", "Sports cars built for speed; one in the garage is a story for life.", "1f3ce-fe0f", [
        ("赤焰疾风", "Emberline Gale", 899800, "#EB5757", "SportsCar", 30000),
        ("赤焰雷霆", "Emberline Thunder", 1680000, "#F2994A", "SportsCar", 45000),
        ("赤焰赛道版", "Emberline Track", 2380000, "#EB5757", "RaceCar1", 80000),
        ("赤焰拉力版", "Emberline Rally", 1280000, "#219653", "RallyCar2", 60000)]),
    ("御途", "Regalway", "豪华轿车的代名词，老板们的第一选择。", "Luxury saloons, the first choice of bosses.", "1f699", [
        ("御途商务", "Regalway Business", 389800, "#333333", "MediumCar", 12000),
        ("御途行政", "Regalway Executive", 689800, "#000000", "MediumLargeCar", 18000),
        ("御途尊享", "Regalway Prestige", 1280000, "#000000", "LargeCar", 30000),
        ("御途防弹版", "Regalway Armoured", 3680000, "#4F4F4F", "SpecialCar", 90000)]),
    ("追风", "Chaser", "摩托车和赛车的专家，年轻人的梦想。", "Motorcycles and racing cars, the dream of the young.", "1f3cd-fe0f", [
        ("追风小钢炮", "Chaser Pocket Rocket", 25800, "#EB5757", "Motorcycle", 1500),
        ("追风巡航者", "Chaser Cruiser", 98000, "#000000", "Motorcycle", 3500),
        ("追风方程式", "Chaser Formula", 580000, "#2D9CDB", "PrimaryRacingCar", 40000),
        ("追风极速三型", "Chaser Velocity III", 2980000, "#F2C94C", "F3RacingCar", 120000)]),
]


def car_table(lang):
    return {"Brands": [{
        "InstanceId": b, "Icon": picture("Maker", "Car" + str(b), icon), "Name": (z, e)[lang], "Introduction": (iz, ie)[lang],
        "Cars": [{"InstanceID": cid(b, c), "Name": (cz, ce)[lang], "Price": price, "Color": colour, "Model": model,
                  "MonthExpense": upkeep}
                 for c, (cz, ce, price, colour, model, upkeep) in enumerate(cars)]}
        for b, (z, e, iz, ie, icon, cars) in enumerate(BRANDS)]}


# ---------------------------------------------------------------- vessels
YARDS = [
    ("蓝湾船艇", "Bluebay Boats", "从水上摩托到海钓船，周末出海的好帮手。", "From water scooters to fishing boats: weekends at sea.", "1f6a4", [
        ("蓝湾浪花", "Bluebay Spray", 68000, "WaterScooter", 3000, 2, "轻巧灵活，一个人就能玩转大海。", "Light and nimble; the sea for one."),
        ("蓝湾飞鱼", "Bluebay Flying Fish", 380000, "Speedboat", 15000, 6, "速度飞快的小快艇。", "A small, fast speedboat."),
        ("蓝湾钓客", "Bluebay Angler", 880000, "SeaFishingBoat", 30000, 8, "专为海钓设计，鱼舱宽敞。", "Built for sea fishing, with a roomy fish hold.")]),
    ("白帆造船", "Whitesail Yard", "传统帆船工艺，安静地乘风而行。", "Traditional sailing craft that glide on the wind.", "26f5", [
        ("白帆信风", "Whitesail Tradewind", 1200000, "SailBoat", 40000, 8, "经典单体帆艇。", "A classic single-hull sailboat."),
        ("白帆双子", "Whitesail Gemini", 3600000, "Catamaran", 90000, 16, "平稳宽敞的双体游艇。", "A steady, spacious catamaran."),
        ("白帆远航", "Whitesail Ocean", 8800000, "MediumYacht", 200000, 20, "可以远航的中型游艇。", "A medium yacht fit for long voyages.")]),
    ("深海重工", "Deepsea Works", "超级游艇和特种船只，只为极少数人打造。", "Superyachts and special craft for the very few.", "1f6a2", [
        ("深海宫殿", "Deepsea Palace", 36000000, "LargeYacht", 900000, 40, "带直升机坪的大型游艇。", "A large yacht with a helipad."),
        ("深海巨鲸", "Deepsea Leviathan", 98000000, "VeryLargeYacht", 2500000, 80, "海上的移动城堡。", "A moving castle on the sea."),
        ("深海潜龙", "Deepsea Dragon", 58000000, "Submarine", 1800000, 10, "私人潜艇，带你看海底世界。", "A private submarine to the world below.")]),
]


def yacht_table(lang):
    return {"YachtManufacturers": [{
        "Icon": picture("Maker", "Yacht" + str(m), icon), "InstanceId": m, "Name": (z, e)[lang], "Introduction": (iz, ie)[lang],
        "Yachts": [{"InstanceId": cid(m, i), "Name": (vz, ve)[lang], "Price": price, "YachtType": kind,
                    "YearExpense": upkeep, "NumberOfPeople": people, "Introduction": (dz, de)[lang]}
                   for i, (vz, ve, price, kind, upkeep, people, dz, de) in enumerate(items)]}
        for m, (z, e, iz, ie, icon, items) in enumerate(YARDS)]}


# ---------------------------------------------------------------- aircraft
FACTORIES = [
    ("云雀航空", "Skylark Aviation", "小型飞机和直升机，私人飞行的入门之选。", "Small aircraft and helicopters: the way into private flying.", "1f681", [
        ("云雀教练机", "Skylark Trainer", 1800000, "PropellerAircraft", 60000, "结实好开的螺旋桨飞机。", "A sturdy, easy propeller aircraft."),
        ("云雀轻燕", "Skylark Swallow", 4200000, "LightAircraft", 120000, "四座轻型飞机。", "A four-seat light aircraft."),
        ("云雀旋翼", "Skylark Rotor", 9800000, "Helicopter", 300000, "城市通勤直升机。", "A city commuter helicopter.")]),
    ("天穹飞机", "Skydome Aircraft", "公务机的行家，商务出行省下的时间就是钱。", "Business jets: the time saved is money.", "1f6eb", [
        ("天穹信使", "Skydome Courier", 32000000, "BusinessJet", 1200000, "中型公务机。", "A mid-size business jet."),
        ("天穹远程", "Skydome Longrange", 68000000, "BusinessJet", 2200000, "洲际远程公务机。", "An intercontinental business jet."),
        ("天穹巡逻者", "Skydome Patroller", 26000000, "Helicopter", 800000, "重型多用途直升机。", "A heavy utility helicopter.")]),
]


def aircraft_table(lang):
    return {"AircraftFactories": [{
        "Icon": picture("Maker", "Aircraft" + str(m), icon), "InstanceId": m, "Name": (z, e)[lang], "Introduction": (iz, ie)[lang],
        "Aircraft": [{"InstanceId": cid(m, i), "Name": (az, ae)[lang], "Price": price, "Type": kind,
                      "YearExpense": upkeep, "Introduction": (dz, de)[lang]}
                     for i, (az, ae, price, kind, upkeep, dz, de) in enumerate(items)]}
        for m, (z, e, iz, ie, icon, items) in enumerate(FACTORIES)]}


# ---------------------------------------------------------------- property
# (zh, en, sprite code, type, price range, max range, rooms, area, desc zh, desc en)
DEVELOPERS = [
    ("安居地产", "Homestead Estates", "为普通家庭盖房子，价格实在。", "Homes for ordinary families at honest prices.", "1f3e0", [
        ("安居小区一居室", "Homestead one-bed flat", "1f3e2", "Apartment", (380000, 520000), (900000, 1200000), (1, 1, 1), 45, "离地铁不远的小户型。", "A small flat near the metro."),
        ("安居花园三居室", "Homestead garden three-bed", "1f3e1", "Apartment", (980000, 1380000), (2400000, 3000000), (3, 2, 2), 120, "带花园的大三居。", "A large three-bed with a garden."),
        ("安居临街商铺", "Homestead street shop", "1f3ea", "Shop", (1200000, 1600000), (2800000, 3600000), (0, 0, 1), 80, "人流量不错的街边铺面。", "A street shop with good foot traffic."),
        ("安居郊外空地", "Homestead suburban plot", "1f33e", "Land", (500000, 800000), (1600000, 2400000), (0, 0, 0), 1000, "城郊的一块地，等着开发。", "A plot at the edge of town, waiting for builders.")]),
    ("金城置业", "Goldcity Holdings", "城市中心的写字楼和高端住宅。", "Office towers and fine homes in the city centre.", "1f3e6", [
        ("金城江景大平层", "Goldcity river-view flat", "1f3e8", "Apartment", (4800000, 6800000), (11000000, 14000000), (4, 2, 3), 260, "推开窗就是江景。", "The river is right outside the window."),
        ("金城写字楼整层", "Goldcity office floor", "1f3e2", "OfficeBuilding", (12000000, 18000000), (30000000, 40000000), (0, 0, 4), 1800, "市中心写字楼的一整层。", "A whole floor of a city-centre tower."),
        ("金城购物中心铺位", "Goldcity mall unit", "1f3ec", "Shop", (3200000, 4200000), (7000000, 9000000), (0, 0, 1), 150, "大型商场里的旺铺。", "A busy unit in a large mall."),
        ("金城独栋别墅", "Goldcity detached villa", "1f3e1", "Villa", (8800000, 12800000), (20000000, 26000000), (6, 3, 5), 520, "闹中取静的独栋别墅。", "A quiet detached villa in the busy city.")]),
    ("碧海度假", "Azure Resorts", "海岛与海景别墅，远离城市的喧嚣。", "Islands and sea-view villas far from the city.", "1f3dd-fe0f", [
        ("碧海私人小岛", "Azure private island", "1f3dd-fe0f", "Island", (38000000, 52000000), (90000000, 120000000), (0, 0, 0), 80000, "一座属于你自己的小岛，需要船或飞机才能到达。", "An island of your own, reached only by boat or plane."),
        ("碧海海岛别墅", "Azure island villa", "1f3d6-fe0f", "IslandVilla", (16000000, 22000000), (40000000, 50000000), (5, 2, 4), 600, "海岛上的度假别墅，需要船或飞机才能到达。", "A holiday villa on an island, reached only by boat or plane."),
        ("碧海海景别墅", "Azure sea-view villa", "1f3e1", "Villa", (6800000, 9800000), (16000000, 20000000), (4, 2, 3), 380, "面朝大海的别墅。", "A villa facing the sea."),
        ("碧海海景公寓", "Azure sea-view flat", "1f3e8", "Apartment", (1800000, 2600000), (4200000, 5600000), (2, 1, 1), 90, "海边的小公寓。", "A small flat by the sea.")]),
    ("古堡文旅", "Castle Heritage", "古堡与庄园，买下一段历史。", "Castles and estates: buy a piece of history.", "1f3f0", [
        ("山间古堡", "Mountain castle", "1f3f0", "Villa", (58000000, 78000000), (140000000, 180000000), (20, 6, 12), 5000, "几百年历史的古堡。", "A castle centuries old."),
        ("葡萄庄园", "Vineyard estate", "1f347", "Land", (12000000, 16000000), (28000000, 36000000), (0, 0, 0), 60000, "一片能酿酒的葡萄园。", "A vineyard that makes its own wine."),
        ("老城区商业楼", "Old town commercial block", "1f3ee", "OfficeBuilding", (22000000, 30000000), (50000000, 66000000), (0, 0, 6), 3200, "老城区的整栋商业楼。", "A whole commercial block in the old town."),
        ("湖畔小屋", "Lakeside cottage", "1f3e0", "Villa", (2200000, 3200000), (5000000, 7000000), (2, 1, 1), 110, "湖边安静的小木屋。", "A quiet wooden cottage by a lake.")]),
]


def real_estate_table(lang):
    return {"RealEstateDeveloperses": [{
        "InstanceId": d, "Icon": picture("Maker", "RealEstate" + str(d), icon), "Name": (z, e)[lang], "Introduction": (iz, ie)[lang],
        "RealEstates": [{"RealEstateSprite": picture("RealEstate", str(cid(d, i)), sprite), "InstanceID": cid(d, i),
                         "Name": (rz, re)[lang], "RealEstateType": kind, "PriceRange": vec(*prices),
                         "BrLrBa": {"x": rooms[0], "y": rooms[1], "z": rooms[2]}, "SquareMeter": area,
                         "MaxPriceRange": vec(*ceiling), "Desc": (dz, de)[lang]}
                        for i, (rz, re, sprite, kind, prices, ceiling, rooms, area, dz, de) in enumerate(items)]}
        for d, (z, e, iz, ie, icon, items) in enumerate(DEVELOPERS)]}


# ---------------------------------------------------------------- pet services
SERVICES = [
    ("洗澡美容", "Bath and grooming", 300, 5, 0, 5, 5, 2, 0.0),
    ("造型修剪", "Styling trim", 800, 12, 0, 3, 0, 3, 0.0),
    ("体检驱虫", "Check-up and deworming", 500, 0, 0, 0, 12, 1, 0.0),
    ("高级SPA", "Luxury spa", 2000, 20, 0, 10, 8, 5, 0.0),
    ("耐力训练", "Endurance training", 3000, 0, 0, -5, 3, 0, 12.0),
    ("冲刺训练", "Sprint training", 5000, 0, 0, -8, 0, 0, 20.0),
]


def cosmetology_table(lang):
    return {"PetCosmetologies": [{"InstanceId": i, "Name": (z, e)[lang], "Cost": cost, "Looks": looks, "Life": life,
                                  "Happiness": happy, "Health": health, "PlayerHappiness": player, "Energy": energy}
                                 for i, (z, e, cost, looks, life, happy, health, player, energy) in enumerate(SERVICES)]}


GROOMING = [0, 1, 2, 3]
TRAINING = [4, 5]

# (zh, en, icon, relationship, happiness, play zh, play en, nicknames zh, nicknames en, breeds)
# breed: (zh, en, icon, life, price, upkeep, feeding, energy, reproduction ages, litter, chance, sale age, intro zh, intro en)
SPECIES = [
    ("狗", "Dog", "1f415", (3, 8), (3, 8), ["你带{0}去公园扔飞盘", "你和{0}在小区里散步"], ["You threw a frisbee for {0} in the park", "You walked {0} round the block"],
     ["旺财", "豆豆", "大黄", "小黑", "球球", "可乐"], ["Rex", "Buddy", "Max", "Biscuit", "Rocky", "Pepper"], [
        ("中华田园犬", "Chinese rural dog", "1f415", (12, 16), (500, 1500), 3000, 800, (60, 90), (2, 8), (1, 5), 30, 1, "聪明忠诚，好养活。", "Clever, loyal and easy to keep."),
        ("贵宾犬", "Poodle", "1f429", (12, 15), (3000, 8000), 6000, 1500, (50, 80), (2, 8), (1, 4), 25, 1, "卷毛可爱，需要经常美容。", "Curly and cute; needs grooming often."),
        ("拉布拉多", "Labrador", "1f9ae", (10, 14), (4000, 10000), 8000, 2000, (80, 110), (2, 7), (2, 7), 25, 1, "温顺友善，还能当导盲犬。", "Gentle and friendly; can be a guide dog.")]),
    ("猫", "Cat", "1f408", (2, 6), (3, 8), ["你用逗猫棒陪{0}玩了一下午", "{0}趴在你腿上睡着了"], ["You played with {0} and a feather toy all afternoon", "{0} fell asleep on your lap"],
     ["咪咪", "橘子", "年糕", "雪球", "花花", "煤球"], ["Whiskers", "Ginger", "Mochi", "Snowball", "Patch", "Soot"], [
        ("中华田园猫", "Chinese rural cat", "1f408", (13, 18), (300, 1000), 2500, 600, (50, 80), (1, 8), (1, 6), 30, 1, "独立又黏人。", "Independent, yet clingy."),
        ("黑猫", "Black cat", "1f408-200d-2b1b", (13, 17), (800, 3000), 3000, 800, (50, 80), (1, 8), (1, 5), 25, 1, "神秘优雅的黑猫。", "A mysterious, graceful black cat.")]),
    ("兔子", "Rabbit", "1f407", (2, 6), (2, 6), ["你给{0}喂了一根胡萝卜", "你看{0}在草地上蹦来蹦去"], ["You fed {0} a carrot", "You watched {0} hop about the lawn"],
     ["小白", "团子", "棉花糖", "跳跳"], ["Thumper", "Cotton", "Mallow", "Hops"], [
        ("垂耳兔", "Lop rabbit", "1f407", (7, 10), (200, 800), 1200, 300, (40, 60), (1, 5), (2, 7), 40, 1, "耳朵耷拉着，非常温顺。", "Floppy-eared and very gentle."),
        ("狮子兔", "Lionhead rabbit", "1f430", (7, 9), (400, 1200), 1500, 400, (40, 60), (1, 5), (2, 6), 35, 1, "脑袋上有一圈鬃毛。", "A mane of fur round its head.")]),
    ("仓鼠", "Hamster", "1f439", (1, 5), (2, 6), ["你看{0}在跑轮上跑个不停", "你给{0}换了新木屑"], ["You watched {0} run on its wheel", "You gave {0} fresh bedding"],
     ["瓜子", "毛毛", "芝麻", "布丁"], ["Nibbles", "Fluffy", "Sesame", "Pudding"], [
        ("金丝熊", "Golden hamster", "1f439", (2, 4), (30, 100), 300, 100, (20, 40), (1, 2), (3, 9), 50, 0, "个头大，性格独立。", "Large and independent."),
        ("侏儒仓鼠", "Dwarf hamster", "1f439", (1, 3), (20, 60), 200, 80, (20, 40), (1, 2), (3, 9), 50, 0, "小小一团，跑得飞快。", "A tiny ball of fluff that runs like the wind.")]),
    ("马", "Horse", "1f40e", (3, 8), (3, 8), ["你骑着{0}在草场上跑了几圈", "你给{0}刷了刷毛"], ["You rode {0} round the paddock", "You brushed {0}'s coat"],
     ["追风", "闪电", "赤兔", "白龙", "踏雪"], ["Thunder", "Lightning", "Red Hare", "Silver", "Storm"], [
        ("蒙古马", "Mongolian horse", "1f40e", (25, 30), (30000, 60000), 30000, 8000, (100, 140), (4, 15), (1, 2), 20, 2, "耐力极好的草原马。", "A steppe horse of great endurance."),
        ("纯血马", "Thoroughbred", "1f3c7", (25, 30), (300000, 800000), 80000, 20000, (130, 170), (4, 15), (1, 2), 15, 2, "天生的赛马。", "A racehorse born."),
        ("阿拉伯马", "Arabian", "1f40e", (25, 32), (200000, 500000), 60000, 15000, (120, 160), (4, 15), (1, 2), 15, 2, "耐力好、性子灵的阿拉伯马。", "A spirited Arabian with stamina to spare.")]),
    ("鹦鹉", "Parrot", "1f99c", (2, 6), (3, 7), ["你教{0}说了一句新词", "{0}站在你肩膀上唱歌"], ["You taught {0} a new word", "{0} sang on your shoulder"],
     ["八哥", "阿彩", "小绿", "皮皮"], ["Polly", "Rainbow", "Kiwi", "Chatter"], [
        ("虎皮鹦鹉", "Budgerigar", "1f99c", (6, 10), (100, 400), 600, 200, (30, 50), (1, 6), (2, 6), 35, 1, "叽叽喳喳，颜色鲜艳。", "Chirpy and brightly coloured."),
        ("灰鹦鹉", "Grey parrot", "1f426", (40, 60), (8000, 20000), 3000, 1000, (40, 60), (5, 30), (1, 4), 15, 2, "能学很多话，寿命很长。", "Learns many words and lives long.")]),
    ("乌龟", "Turtle", "1f422", (1, 4), (1, 4), ["你给{0}晒了晒太阳", "你看{0}慢慢地爬过客厅"], ["You let {0} bask in the sun", "You watched {0} crawl across the room"],
     ["慢慢", "石头", "长寿", "阿龟"], ["Shelly", "Pebble", "Methuselah", "Slowpoke"], [
        ("巴西龟", "Red-eared slider", "1f422", (20, 30), (20, 100), 200, 100, (10, 30), (5, 20), (2, 8), 20, 1, "好养活的小乌龟。", "An easy little turtle."),
        ("陆龟", "Land tortoise", "1f422", (50, 80), (3000, 10000), 1500, 500, (10, 30), (15, 60), (1, 5), 10, 3, "能活很多年的陆龟。", "A tortoise that lives for many years.")]),
    ("鱼", "Fish", "1f420", (1, 3), (1, 5), ["你看{0}在鱼缸里游来游去", "你给{0}喂了鱼食"], ["You watched {0} swim round its tank", "You fed {0}"],
     ["泡泡", "小金", "闪闪", "红红"], ["Bubbles", "Goldie", "Sparkle", "Ruby"], [
        ("金鱼", "Goldfish", "1f41f", (5, 10), (10, 50), 200, 50, (10, 20), (1, 5), (3, 10), 40, 0, "最常见的观赏鱼。", "The most common pet fish."),
        ("热带鱼", "Tropical fish", "1f420", (3, 6), (50, 300), 500, 100, (10, 20), (1, 3), (3, 10), 40, 0, "色彩斑斓的热带鱼。", "A colourful tropical fish."),
        ("河豚", "Pufferfish", "1f421", (8, 12), (300, 1000), 800, 200, (10, 20), (2, 6), (1, 4), 20, 0, "一紧张就鼓成球。", "Puffs up into a ball when nervous.")]),
    # The mice have a species of their own (they used to be filed with the hamsters); new species go last.
    ("鼠", "Mouse", "1f401", (1, 5), (2, 6), ["你看{0}在笼子里钻来钻去", "你让{0}在手心里吃了一粒瓜子"], ["You watched {0} scurry about its cage", "{0} ate a seed from your palm"],
     ["米粒", "豆包", "小灰", "糯米"], ["Pip", "Nutmeg", "Whisker", "Crumb"], [
        ("花枝鼠", "Fancy mouse", "1f401", (1, 3), (20, 60), 200, 80, (20, 40), (1, 2), (3, 9), 50, 0, "机灵的小家伙，花色各不相同。", "A quick little thing, no two coats alike."),
        ("小白鼠", "White mouse", "1f401", (1, 3), (20, 50), 200, 80, (20, 40), (1, 2), (3, 9), 50, 0, "雪白的小老鼠，眼睛红红的。", "A snow-white mouse with pink eyes.")]),
]


# A household of pets left to itself (a player in prison for years, one who never sells) must thin out
# rather than grow without end: every female breeds at most once, so her expected daughters over the years
# she may breed stay below this, and a breed's yearly chance is lowered to the largest whole percentage that
# keeps it so.
MAX_DAUGHTERS = 0.8


def daughters(chance, ages, life, litter):
    """A female's expected daughters: her one litter's chance over her breeding years, times half its mean size."""
    years = max(0, min(ages[1], life[1]) - ages[0] + 1)
    mean = (litter[0] + litter[1] - 1) / 2 if litter[1] > litter[0] else litter[0]
    return (1 - (1 - chance / 100) ** years) * mean / 2


def breeding_chance(chance, ages, life, litter):
    while chance > 0 and daughters(chance, ages, life, litter) >= MAX_DAUGHTERS:
        chance -= 1
    return chance


def pet_table(lang):
    table = []
    for s, (z, e, icon, rel, happy, pz, pe, nz, ne, breeds) in enumerate(SPECIES):
        services = TRAINING if s == 4 else GROOMING
        table.append({
            "Icon": picture("Pet", "Species" + str(s), icon), "InstanceId": s, "Name": (z, e)[lang],
            "RelationshipRange": vec(*rel), "HappinessRange": vec(*happy),
            "Pets": [{"Icon": picture("Pet", str(cid(s, b)), bicon), "InstanceId": cid(s, b), "Name": (bz, be)[lang],
                      "Life": vec(*life), "Price": vec(*price), "YearExpense": upkeep, "FeedingCost": feeding,
                      "EnergyRange": vec(*energy), "ReproductionAgeRange": vec(*ages), "BornCount": vec(*litter),
                      "ReproductionProbability": breeding_chance(chance, ages, life, litter), "TradingAgeRestriction": sale, "Introduction": (iz, ie)[lang],
                      "PetCosmetologyParas": [{"PetCosmetologyInstanceId": i} for i in services]}
                     for b, (bz, be, bicon, life, price, upkeep, feeding, energy, ages, litter, chance, sale, iz, ie) in enumerate(breeds)],
            "AccompanyWay": (pz, pe)[lang], "PetNickName": (nz, ne)[lang]})
    return {"Database": table}


def main():
    out, emoji = arguments(__doc__, pictures=True)
    people_content.use_assets(out)
    both("CarDatabase", car_table)
    both("YachtDatabase", yacht_table)
    both("AircraftDatabase", aircraft_table)
    both("RealEstateDatabase", real_estate_table)
    both("PetCosmetologyDatabase", cosmetology_table)
    both("PetDatabase", pet_table)
    for path, code in sorted(PICTURES.items()):
        copy_picture(emoji, code, os.path.join(people_content.ASSETS, path + ".png"))
    print(len(PICTURES), "pictures" if emoji else "pictures named, none copied (no emoji folder)")


if __name__ == "__main__":
    main()
