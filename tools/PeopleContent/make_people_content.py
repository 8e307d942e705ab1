#!/usr/bin/env python3
"""Writes the people content tables (names, countries, portraits, companies, universities, armies,
sicknesses, the share market) in Chinese and English, and copies the flag and portrait pictures from
the Noto emoji images (npm package emoji-datasource-google 16.0.0, img/google/64, Apache-2.0).

    python3 tools/PeopleContent/make_people_content.py [--out ASSETS_DIR] [<folder of the 64 px emoji PNGs>]

Without the emoji folder only the tables are written and the pictures are left as they are. The two
languages get the same records with the same numbers; only the texts differ, as the content check demands."""
import json
import os
import shutil
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
import names  # noqa: E402
from generated_content import arguments  # noqa: E402

ASSETS = ZH = EN = ""


def use_assets(folder):
    """Where the tables and pictures are written (the repository's assets/ unless told otherwise)."""
    global ASSETS, ZH, EN
    ASSETS = folder
    ZH = os.path.join(ASSETS, "Database", "Localization", "ChineseSimplified")
    EN = os.path.join(ASSETS, "Database", "Localization", "English")


def copy_picture(emoji, code, target):
    """Copies one emoji picture; without an emoji folder only the tables are written."""
    if emoji is None:
        return
    os.makedirs(os.path.dirname(target), exist_ok=True)
    shutil.copy(os.path.join(emoji, code + ".png"), target)


LAST_NAMES = 200


def write(folder, name, table):
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(table, f, ensure_ascii=False, indent=1)
        f.write("\n")


def both(name, build):
    write(ZH, name, build(0))
    write(EN, name, build(1))


def expression(symbol, value):
    return {"Symbol": symbol, "Value": value}


def condition(name, *para):
    return {"Name": name, "Para": list(para)}


# ---------------------------------------------------------------- names
def name_table(lang):
    # Both languages' lists have the same length, as the content check asks of a translated table.
    male = min(len(names.ZH_MALE_FIRST), len(names.EN_MALE_FIRST))
    female = min(len(names.ZH_FEMALE_FIRST), len(names.EN_FEMALE_FIRST))
    if lang == 0:
        return {"LastName": names.ZH_LAST[:LAST_NAMES], "MaleFirstName": names.ZH_MALE_FIRST[:male],
                "FemaleFirstName": names.ZH_FEMALE_FIRST[:female]}
    return {"LastName": names.EN_LAST[:LAST_NAMES], "MaleFirstName": names.EN_MALE_FIRST[:male],
            "FemaleFirstName": names.EN_FEMALE_FIRST[:female]}


# ---------------------------------------------------------------- countries
def flag(code):
    """The emoji picture of a country's flag: its two regional-indicator letters."""
    return "-".join("%x" % (0x1F1E6 + ord(letter) - ord("A")) for letter in code)


# (code, zh, en, cities as (zh, en, longitude, latitude)); the table stores longitude first.
COUNTRIES = [
    ("CN", "中国", "China", [("北京", "Beijing", 116.40, 39.90), ("上海", "Shanghai", 121.47, 31.23),
                            ("广州", "Guangzhou", 113.26, 23.13), ("成都", "Chengdu", 104.07, 30.67),
                            ("杭州", "Hangzhou", 120.16, 30.27), ("西安", "Xi'an", 108.94, 34.34)]),
    ("JP", "日本", "Japan", [("东京", "Tokyo", 139.69, 35.69), ("大阪", "Osaka", 135.50, 34.69),
                            ("京都", "Kyoto", 135.77, 35.01), ("札幌", "Sapporo", 141.35, 43.06)]),
    ("US", "美国", "United States", [("纽约", "New York", -74.01, 40.71), ("洛杉矶", "Los Angeles", -118.24, 34.05),
                                    ("芝加哥", "Chicago", -87.63, 41.88), ("旧金山", "San Francisco", -122.42, 37.77)]),
    ("GB", "英国", "United Kingdom", [("伦敦", "London", -0.13, 51.51), ("曼彻斯特", "Manchester", -2.24, 53.48),
                                     ("爱丁堡", "Edinburgh", -3.19, 55.95), ("伯明翰", "Birmingham", -1.90, 52.49)]),
    ("FR", "法国", "France", [("巴黎", "Paris", 2.35, 48.86), ("马赛", "Marseille", 5.37, 43.30),
                             ("里昂", "Lyon", 4.84, 45.76), ("尼斯", "Nice", 7.26, 43.70)]),
    ("DE", "德国", "Germany", [("柏林", "Berlin", 13.40, 52.52), ("慕尼黑", "Munich", 11.58, 48.14),
                              ("汉堡", "Hamburg", 9.99, 53.55), ("法兰克福", "Frankfurt", 8.68, 50.11)]),
    ("IT", "意大利", "Italy", [("罗马", "Rome", 12.50, 41.90), ("米兰", "Milan", 9.19, 45.46),
                              ("威尼斯", "Venice", 12.32, 45.44), ("佛罗伦萨", "Florence", 11.26, 43.77)]),
    ("CA", "加拿大", "Canada", [("多伦多", "Toronto", -79.38, 43.65), ("温哥华", "Vancouver", -123.12, 49.28),
                               ("蒙特利尔", "Montreal", -73.57, 45.50), ("渥太华", "Ottawa", -75.70, 45.42)]),
    ("AU", "澳大利亚", "Australia", [("悉尼", "Sydney", 151.21, -33.87), ("墨尔本", "Melbourne", 144.96, -37.81),
                                    ("布里斯班", "Brisbane", 153.03, -27.47), ("珀斯", "Perth", 115.86, -31.95)]),
    ("BR", "巴西", "Brazil", [("圣保罗", "São Paulo", -46.63, -23.55), ("里约热内卢", "Rio de Janeiro", -43.17, -22.91),
                             ("巴西利亚", "Brasília", -47.88, -15.79), ("萨尔瓦多", "Salvador", -38.50, -12.97)]),
    ("IN", "印度", "India", [("新德里", "New Delhi", 77.21, 28.61), ("孟买", "Mumbai", 72.88, 19.08),
                            ("班加罗尔", "Bangalore", 77.59, 12.97), ("加尔各答", "Kolkata", 88.36, 22.57)]),
    ("RU", "俄罗斯", "Russia", [("莫斯科", "Moscow", 37.62, 55.76), ("圣彼得堡", "Saint Petersburg", 30.34, 59.93),
                               ("喀山", "Kazan", 49.11, 55.79), ("新西伯利亚", "Novosibirsk", 82.92, 55.03)]),
    ("KR", "韩国", "South Korea", [("首尔", "Seoul", 126.98, 37.57), ("釜山", "Busan", 129.08, 35.18),
                                  ("仁川", "Incheon", 126.71, 37.46), ("大邱", "Daegu", 128.60, 35.87)]),
    ("ES", "西班牙", "Spain", [("马德里", "Madrid", -3.70, 40.42), ("巴塞罗那", "Barcelona", 2.17, 41.39),
                              ("塞维利亚", "Seville", -5.98, 37.39), ("瓦伦西亚", "Valencia", -0.38, 39.47)]),
    ("EG", "埃及", "Egypt", [("开罗", "Cairo", 31.24, 30.04), ("亚历山大港", "Alexandria", 29.92, 31.20),
                            ("卢克索", "Luxor", 32.64, 25.69), ("阿斯旺", "Aswan", 32.90, 24.09)]),
    ("TH", "泰国", "Thailand", [("曼谷", "Bangkok", 100.50, 13.76), ("清迈", "Chiang Mai", 98.98, 18.79),
                               ("普吉", "Phuket", 98.39, 7.88), ("芭提雅", "Pattaya", 100.88, 12.93)]),
    ("VN", "越南", "Vietnam", [("河内", "Hanoi", 105.85, 21.03), ("胡志明市", "Ho Chi Minh City", 106.63, 10.82),
                              ("岘港", "Da Nang", 108.22, 16.05), ("顺化", "Huế", 107.59, 16.46)]),
    ("SG", "新加坡", "Singapore", [("新加坡", "Singapore", 103.82, 1.35)]),
    ("MY", "马来西亚", "Malaysia", [("吉隆坡", "Kuala Lumpur", 101.69, 3.14), ("槟城", "George Town", 100.33, 5.41),
                                   ("马六甲", "Malacca", 102.25, 2.19), ("亚庇", "Kota Kinabalu", 116.07, 5.98)]),
    ("ID", "印度尼西亚", "Indonesia", [("雅加达", "Jakarta", 106.85, -6.21), ("泗水", "Surabaya", 112.75, -7.25),
                                      ("登巴萨", "Denpasar", 115.22, -8.65), ("日惹", "Yogyakarta", 110.37, -7.80)]),
    ("MX", "墨西哥", "Mexico", [("墨西哥城", "Mexico City", -99.13, 19.43), ("瓜达拉哈拉", "Guadalajara", -103.35, 20.67),
                               ("坎昆", "Cancún", -86.85, 21.16), ("蒙特雷", "Monterrey", -100.32, 25.69)]),
    ("AR", "阿根廷", "Argentina", [("布宜诺斯艾利斯", "Buenos Aires", -58.38, -34.60), ("科尔多瓦", "Córdoba", -64.18, -31.42),
                                  ("门多萨", "Mendoza", -68.83, -32.89), ("乌斯怀亚", "Ushuaia", -68.30, -54.80)]),
    ("ZA", "南非", "South Africa", [("约翰内斯堡", "Johannesburg", 28.05, -26.20), ("开普敦", "Cape Town", 18.42, -33.92),
                                   ("德班", "Durban", 31.03, -29.86), ("比勒陀利亚", "Pretoria", 28.19, -25.75)]),
    ("KE", "肯尼亚", "Kenya", [("内罗毕", "Nairobi", 36.82, -1.29), ("蒙巴萨", "Mombasa", 39.67, -4.04),
                              ("基苏木", "Kisumu", 34.77, -0.09)]),
    ("NG", "尼日利亚", "Nigeria", [("拉各斯", "Lagos", 3.38, 6.52), ("阿布贾", "Abuja", 7.49, 9.08),
                                  ("卡诺", "Kano", 8.52, 12.00)]),
    ("TR", "土耳其", "Turkey", [("伊斯坦布尔", "Istanbul", 28.98, 41.01), ("安卡拉", "Ankara", 32.85, 39.93),
                               ("伊兹密尔", "İzmir", 27.14, 38.42), ("安塔利亚", "Antalya", 30.71, 36.90)]),
    ("NL", "荷兰", "Netherlands", [("阿姆斯特丹", "Amsterdam", 4.90, 52.37), ("鹿特丹", "Rotterdam", 4.48, 51.92),
                                  ("海牙", "The Hague", 4.30, 52.07), ("乌得勒支", "Utrecht", 5.12, 52.09)]),
    ("SE", "瑞典", "Sweden", [("斯德哥尔摩", "Stockholm", 18.07, 59.33), ("哥德堡", "Gothenburg", 11.97, 57.71),
                             ("马尔默", "Malmö", 13.00, 55.60)]),
    ("NZ", "新西兰", "New Zealand", [("奥克兰", "Auckland", 174.76, -36.85), ("惠灵顿", "Wellington", 174.78, -41.29),
                                    ("基督城", "Christchurch", 172.64, -43.53), ("皇后镇", "Queenstown", 168.66, -45.03)]),
    ("PE", "秘鲁", "Peru", [("利马", "Lima", -77.04, -12.05), ("库斯科", "Cusco", -71.97, -13.53),
                           ("阿雷基帕", "Arequipa", -71.54, -16.41)]),
]


# ---------------------------------------------------------------- the tour cities of the home country
# The tour by car goes to cities of the home country (tour_cities.py, which the holiday generator reads
# too); they join that country's own cities here, after them.
import tour_cities  # noqa: E402

for _country in COUNTRIES:
    if _country[0] == tour_cities.HOME_COUNTRY:
        _known = {city[0] for city in _country[-1]}
        _country[-1].extend(city for city in tour_cities.TOUR_CITIES if city[0] not in _known)


def country_table(lang):
    return {"Countries": [
        {"Icon": "UI/Icon/Flags/" + code, "Name": (zh, en)[lang],
         "Cities": [{"Name": (c[0], c[1])[lang], "LatitudeAndLongitude": {"x": c[2], "y": c[3]}} for c in cities]}
        for code, zh, en, cities in COUNTRIES]}


# ---------------------------------------------------------------- careers
MORAL_LOW = condition("IsMoral", expression("LessThan", 10))


def iq(value):
    return condition("IsIQ", expression("MoreThan", value))


def looks(value):
    return condition("IsLooks", expression("MoreThan", value))


def eq(value):
    return condition("IsEQ", expression("MoreThan", value))


def health(value):
    return condition("IsHealth", expression("MoreThan", value))


def ages(low, high):
    return condition("IsAge", expression("Inside", {"x": low, "y": high}))


LICENCE = condition("HasDrivingLicense")
GRADUATE = condition("HavingStudiedAtTheUniversity", "True")
INJURED = condition("IsHealth", expression("LessThan", 40))

# industry: rungs of (zh, en, lowest salary, major zh, major en, conditions[, extras]); the extras may
# set "dismiss" (the rung's dismissal conditions) and "years" (its experience requirement).
INDUSTRIES = {
    "tech": [("实习工程师", "Intern Engineer", 48000, "", "", []),
             ("软件工程师", "Software Engineer", 120000, "计算机专业", "Computer Science Major", []),
             ("高级工程师", "Senior Engineer", 240000, "计算机专业", "Computer Science Major", [iq(60)]),
             ("技术经理", "Engineering Manager", 400000, "", "", [iq(65)]),
             ("技术总监", "Technical Director", 700000, "", "", [iq(70)]),
             ("首席技术官", "Chief Technology Officer", 1200000, "", "", [iq(80)])],
    "bank": [("柜员", "Bank Teller", 60000, "", "", []),
             ("客户经理", "Account Manager", 110000, "", "", []),
             ("分析师", "Analyst", 200000, "金融专业", "Finance Major", [iq(60)]),
             ("投资经理", "Investment Manager", 450000, "金融专业", "Finance Major", [iq(65)]),
             ("合伙人", "Partner", 1500000, "", "", [iq(75)])],
    "invest": [("投资助理", "Investment Assistant", 70000, "", "", []),
               ("研究员", "Research Analyst", 150000, "金融专业", "Finance Major", [iq(60)]),
               ("基金经理", "Fund Manager", 400000, "金融专业", "Finance Major", [iq(65)]),
               ("投资总监", "Investment Director", 800000, "", "", [iq(70)]),
               ("合伙人", "Partner", 1600000, "", "", [iq(75)])],
    "insurance": [("保险代理人", "Insurance Agent", 40000, "", "", []),
                  ("资深代理人", "Senior Agent", 80000, "", "", []),
                  ("核保专员", "Underwriter", 130000, "金融专业", "Finance Major", [iq(55)]),
                  ("营业部经理", "Branch Manager", 260000, "", "", [iq(60)]),
                  ("分公司总经理", "Regional General Manager", 600000, "", "", [iq(65)])],
    "credit": [("电话客服", "Call-Centre Adviser", 36000, "", "", []),
               ("信贷员", "Loan Officer", 60000, "", "", []),
               ("风控专员", "Risk Officer", 110000, "金融专业", "Finance Major", [iq(55)]),
               ("信贷主管", "Credit Supervisor", 180000, "", "", [iq(60)]),
               ("分公司经理", "Branch Manager", 320000, "", "", [iq(60)])],
    "retail": [("收银员", "Cashier", 36000, "", "", []), ("理货员", "Stock Clerk", 42000, "", "", []),
               ("店长", "Store Manager", 90000, "", "", []), ("区域经理", "Regional Manager", 200000, "", "", [])],
    "logistics": [("仓库理货员", "Warehouse Clerk", 40000, "", "", []),
                  ("叉车司机", "Forklift Driver", 52000, "", "", [LICENCE]),
                  ("调度员", "Dispatcher", 70000, "", "", []),
                  ("仓库主管", "Warehouse Supervisor", 110000, "", "", []),
                  ("物流经理", "Logistics Manager", 220000, "", "", [iq(55)])],
    "food": [("服务员", "Waiter", 36000, "", "", []), ("厨师", "Cook", 60000, "", "", []),
             ("主厨", "Head Chef", 150000, "", "", []), ("餐厅经理", "Restaurant Manager", 180000, "", "", [])],
    "medical": [("护士", "Nurse", 70000, "护理专业", "Nursing Major", []),
                ("住院医师", "Resident Doctor", 120000, "医学专业", "Medicine Major", []),
                ("主治医师", "Attending Physician", 250000, "医学专业", "Medicine Major", [iq(60)]),
                ("主任医师", "Chief Physician", 500000, "医学专业", "Medicine Major", [iq(70)]),
                ("院长", "Hospital Director", 900000, "", "", [iq(70)])],
    "pharmacy": [("药店店员", "Pharmacy Assistant", 38000, "", "", []),
                 ("药剂师", "Pharmacist", 80000, "药学专业", "Pharmacy Major", []),
                 ("执业药师", "Licensed Pharmacist", 130000, "药学专业", "Pharmacy Major", [iq(55)]),
                 ("店长", "Store Manager", 160000, "", "", []),
                 ("区域经理", "Regional Manager", 280000, "", "", [iq(55)])],
    "care": [("护工", "Care Assistant", 40000, "", "", []),
             ("护理员", "Care Worker", 55000, "", "", []),
             ("康复护士", "Rehabilitation Nurse", 80000, "护理专业", "Nursing Major", []),
             ("护理主管", "Care Supervisor", 110000, "", "", []),
             ("院长", "Care Home Manager", 180000, "", "", [iq(55)])],
    "law": [("律师助理", "Paralegal", 60000, "", "", []), ("律师", "Lawyer", 150000, "法学专业", "Law Major", []),
            ("高级律师", "Senior Lawyer", 350000, "法学专业", "Law Major", [iq(65)]),
            ("合伙人律师", "Partner Lawyer", 1000000, "法学专业", "Law Major", [iq(70)])],
    "build": [("建筑工人", "Construction Worker", 50000, "", "", []), ("技术员", "Technician", 70000, "", "", []),
              ("工程师", "Site Engineer", 130000, "土木工程专业", "Civil Engineering Major", []),
              ("项目经理", "Project Manager", 280000, "", "", [])],
    "energy": [("运维技术员", "Maintenance Technician", 55000, "", "", []),
               ("电气工程师", "Electrical Engineer", 110000, "", "", [iq(55)]),
               ("项目工程师", "Project Engineer", 180000, "土木工程专业", "Civil Engineering Major", [iq(60)]),
               ("电站站长", "Plant Manager", 300000, "", "", [iq(60)]),
               ("技术总监", "Technical Director", 550000, "", "", [iq(70)]),
               ("总经理", "General Manager", 1000000, "", "", [iq(70)])],
    "media": [("实习记者", "Intern Reporter", 40000, "", "", []), ("记者", "Reporter", 90000, "新闻专业", "Journalism Major", []),
              ("编辑", "Editor", 140000, "", "", []), ("主编", "Editor-in-Chief", 320000, "", "", [iq(60)])],
    "radio": [("实习主播", "Trainee Presenter", 36000, "", "", []),
              ("主持人", "Presenter", 90000, "新闻专业", "Journalism Major", [eq(50)]),
              ("节目制作人", "Producer", 160000, "", "", []),
              ("台长", "Station Director", 300000, "", "", [iq(60)])],
    "publishing": [("校对", "Proofreader", 42000, "", "", []),
                   ("编辑", "Editor", 80000, "", "", [iq(55)]),
                   ("策划编辑", "Commissioning Editor", 140000, "", "", [iq(60)]),
                   ("总编辑", "Editor-in-Chief", 280000, "", "", [iq(65)])],
    "creator": [("运营助理", "Studio Assistant", 36000, "", "", []),
                ("签约博主", "Signed Creator", 80000, "", "", [looks(50)]),
                ("人气博主", "Popular Creator", 240000, "", "", [looks(60), eq(55)]),
                ("头部博主", "Top Creator", 1200000, "", "", [looks(65), eq(65)])],
    "factory": [("流水线工人", "Assembly Worker", 42000, "", "", []), ("班组长", "Team Leader", 65000, "", "", []),
                ("车间主任", "Workshop Director", 120000, "", "", [])],
    "courier": [("快递员", "Courier", 48000, "", "", []),
                ("分拣组长", "Sorting Team Leader", 62000, "", "", []),
                ("网点主管", "Depot Supervisor", 90000, "", "", []),
                ("区域经理", "Regional Manager", 160000, "", "", [iq(50)])],
    "school": [("助教", "Teaching Assistant", 45000, "", "", []), ("教师", "Teacher", 80000, "教育学专业", "Education Major", []),
               ("高级教师", "Senior Teacher", 130000, "教育学专业", "Education Major", []),
               ("校长", "Principal", 250000, "", "", [iq(60)])],
    "show": [("练习生", "Trainee Performer", 20000, "", "", [looks(50)]), ("演员", "Actor", 150000, "", "", [looks(60)]),
             ("明星", "Star", 1000000, "", "", [looks(75)]), ("巨星", "Superstar", 5000000, "", "", [looks(85)])],
    # A sport career: fit riders of working age, who step down a grade each year they are badly hurt.
    "riding": [("初级骑手", "Junior Rider", 30000, "", "", [health(60), ages(14, 40)], {"dismiss": [INJURED], "years": 0}),
               ("中级骑手", "Intermediate Rider", 60000, "", "", [health(65), ages(15, 42)], {"dismiss": [INJURED], "years": 2}),
               ("高级骑手", "Senior Rider", 120000, "", "", [health(70), ages(16, 44)], {"dismiss": [INJURED], "years": 3}),
               ("大师级骑手", "Master Rider", 300000, "", "", [health(75), eq(50), ages(18, 46)], {"dismiss": [INJURED], "years": 4}),
               ("世界级骑手", "World-Class Rider", 800000, "", "", [health(80), eq(60), ages(18, 48)], {"dismiss": [INJURED], "years": 5})],
    "delivery": [("见习骑手", "Trainee Rider", 36000, "", "", []), ("骑手", "Rider", 60000, "", "", []),
                 ("资深骑手", "Senior Rider", 80000, "", "", []), ("金牌骑手", "Gold Rider", 110000, "", "", []),
                 ("站长", "Station Manager", 160000, "", "", [])],
    "civil": [("科员", "Clerk", 60000, "", "", [GRADUATE]),
              ("副科长", "Deputy Section Chief", 80000, "", "", [GRADUATE]),
              ("科长", "Section Chief", 100000, "", "", [GRADUATE, iq(55)]),
              ("副处长", "Deputy Division Chief", 130000, "", "", [GRADUATE, iq(60)]),
              ("处长", "Division Chief", 170000, "", "", [GRADUATE, iq(65)])],
    "police": [("辅警", "Auxiliary Officer", 45000, "", "", [health(60)]),
               ("民警", "Police Officer", 80000, "法学专业", "Law Major", [health(60)]),
               ("警长", "Sergeant", 110000, "", "", [health(60)]),
               ("所长", "Station Chief", 160000, "", "", [iq(60)])],
    "farm": [("农场工人", "Farmhand", 30000, "", "", []),
             ("拖拉机手", "Tractor Driver", 42000, "", "", [LICENCE]),
             ("农技员", "Agronomist", 70000, "农学专业", "Agriculture Major", []),
             ("场长", "Farm Manager", 120000, "", "", [iq(50)])],
    "bus": [("公交司机", "Bus Driver", 60000, "", "", [LICENCE]),
            ("线路组长", "Route Leader", 75000, "", "", [LICENCE]),
            ("车队队长", "Depot Manager", 100000, "", "", [LICENCE]),
            ("调度主任", "Head of Operations", 140000, "", "", [iq(50)])],
    "taxi": [("出租车司机", "Taxi Driver", 55000, "", "", [LICENCE]),
             ("金牌司机", "Gold-Star Driver", 72000, "", "", [LICENCE, eq(50)]),
             ("车队长", "Fleet Leader", 95000, "", "", [LICENCE]),
             ("分公司经理", "Branch Manager", 150000, "", "", [iq(50)])],
    "freight": [("货车司机", "Lorry Driver", 70000, "", "", [LICENCE, health(55)]),
                ("长途司机", "Long-Haul Driver", 95000, "", "", [LICENCE, health(55)]),
                ("车队长", "Fleet Leader", 120000, "", "", [LICENCE]),
                ("运输经理", "Transport Manager", 180000, "", "", [iq(55)])],
}

# Companies by index; a job's id is index * 128 + rung, and saved careers refer to it, so an index keeps
# its company (the names may change) and new companies are added at the end.
COMPANIES = [
    ("tech", ["星河科技", "星河软件"], ["Galaxy Tech", "Galaxy Software"]), ("tech", ["云帆网络"], ["Cloudsail Networks"]),
    ("tech", ["澄明数据"], ["Clearview Data"]), ("tech", ["鲸歌智能"], ["Whalesong AI"]), ("tech", ["柚子互动"], ["Pomelo Interactive"]),
    ("tech", ["北辰芯片"], ["Polestar Chips"]), ("tech", ["跳鱼游戏"], ["Leapfish Games"]),
    ("bank", ["华信银行"], ["Huaxin Bank"]), ("invest", ["澜江证券", "澜江投资"], ["Lanjiang Securities", "Lanjiang Capital"]),
    ("insurance", ["金桥保险"], ["Goldbridge Insurance"]), ("invest", ["海岳基金"], ["Haiyue Funds"]), ("invest", ["恒远信托"], ["Hengyuan Trust"]),
    ("retail", ["邻里超市"], ["Neighbourly Supermarket"]), ("retail", ["百汇商场"], ["Baihui Mall"]), ("retail", ["随手便利店"], ["Handy Convenience"]),
    ("retail", ["阳光家电"], ["Sunshine Appliances"]), ("retail", ["书香书店"], ["Bookscent Bookstore"]),
    ("food", ["老街面馆"], ["Old Street Noodles"]), ("food", ["海港酒楼"], ["Harbour Restaurant"]), ("food", ["晨曦咖啡"], ["Dawn Coffee"]),
    ("food", ["锦绣火锅"], ["Jinxiu Hotpot"]), ("food", ["麦香烘焙"], ["Wheatscent Bakery"]),
    ("medical", ["仁心医院"], ["Renxin Hospital"]), ("medical", ["康和诊所"], ["Kanghe Clinic"]), ("medical", ["博爱医疗"], ["Boai Medical"]),
    ("medical", ["安泰口腔"], ["Antai Dental"]),
    ("law", ["正义律师事务所"], ["Justice Law Firm"]), ("law", ["明德律师事务所"], ["Mingde Law Firm"]), ("law", ["天平律师事务所"], ["Balance Law Firm"]),
    ("build", ["宏图建设"], ["Hongtu Construction"]), ("build", ["磐石建筑"], ["Bedrock Builders"]), ("build", ["鼎盛地产"], ["Dingsheng Property"]),
    ("build", ["远航路桥"], ["Yuanhang Roads and Bridges"]),
    ("media", ["晨报传媒"], ["Morning Post Media"]), ("media", ["新视界电视台"], ["New Vision TV"]), ("radio", ["夜航电台"], ["Nightflight Radio"]),
    ("publishing", ["墨香出版社"], ["Inkscent Publishing"]),
    ("factory", ["远骋汽车"], ["Farstride Motors"]), ("factory", ["明芯电子"], ["Brightcore Electronics"]), ("factory", ["云裳纺织"], ["Cloudweave Textiles"]),
    ("factory", ["金鼎钢铁"], ["Jinding Steel"]), ("factory", ["禾香食品"], ["Grainscent Foods"]), ("factory", ["晨露乳业"], ["Morningdew Dairy"]),
    ("school", ["青桐中学"], ["Qingtong High School"]), ("school", ["启明小学"], ["Qiming Primary School"]), ("school", ["博学培训学校"], ["Boxue Tutoring School"]),
    ("school", ["新星幼儿园"], ["Newstar Kindergarten"]),
    ("show", ["星光娱乐"], ["Starlight Entertainment"]), ("show", ["千帧影业"], ["Thousand Frames Pictures"]), ("show", ["天籁唱片"], ["Heavenly Records"]),
    ("retail", ["潮流服饰"], ["Trend Fashion"]), ("food", ["甜蜜时光甜品"], ["Sweet Time Desserts"]), ("tech", ["连山通信"], ["Linkhill Telecom"]),
    ("credit", ["鑫源小贷"], ["Xinyuan Microcredit"]), ("pharmacy", ["健康药房"], ["Health Pharmacy"]), ("build", ["安居装饰"], ["Anju Decoration"]),
    ("factory", ["巨浪船舶"], ["Great Wave Shipbuilding"]), ("creator", ["网红工作室"], ["Influencer Studio"]), ("energy", ["晴岚新能源"], ["Clearmist Energy"]),
    ("logistics", ["通途物流"], ["Throughway Logistics"]), ("food", ["好味快餐"], ["Tasty Fast Food"]),
    ("riding", ["青骢马术俱乐部"], ["Dapple Grey Riding Club"]),
    ("courier", ["信鸽快递"], ["Homing Pigeon Express"]), ("tech", ["铁壁网络安全"], ["Ironwall Cybersecurity"]),
    ("delivery", ["跑得快外卖", "跑得快跑腿"], ["Quickstep Delivery", "Quickstep Errands"]),
    ("civil", ["区政府", "街道办事处"], ["District Government", "Subdistrict Office"]), ("civil", ["税务局"], ["Tax Office"]),
    ("police", ["公安分局"], ["Police Sub-bureau"]),
    ("farm", ["青禾农场"], ["Greenshoot Farm"]), ("farm", ["桃溪果园"], ["Peach Creek Orchard"]),
    ("bus", ["城北公交公司"], ["Northside Buses"]), ("taxi", ["蓝途出租车"], ["Bluetrip Taxis"]), ("freight", ["远驰货运"], ["Longhaul Freight"]),
    ("care", ["颐安养老院"], ["Yi'an Care Home"]), ("care", ["暖心居家护理"], ["Warmheart Home Care"]),
]
# The horse competitions name the rider grades by id: company 61, rungs 0 to 4 (ids 7808 to 7812).
RIDER_INDEX = 61


def company_table(lang):
    assert COMPANIES[RIDER_INDEX][0] == "riding"
    companies = []
    for i, (industry, zh_names, en_names) in enumerate(COMPANIES):
        jobs = []
        for j, (zh, en, salary, major_zh, major_en, conditions, *extras) in enumerate(INDUSTRIES[industry]):
            extra = extras[0] if extras else {}
            jobs.append({
                "Icon": "", "InstanceID": i * 128 + j, "Name": (zh, en)[lang],
                "Salary": {"x": salary, "y": salary * 13 // 10},
                "Major": (major_zh, major_en)[lang],
                "Conditions": conditions,
                "DismissConditions": extra.get("dismiss", [MORAL_LOW] if j > 0 else []),
                "PercentageIncreaseRange": {"x": 3, "y": 10 + j * 2},
                "ExperienceRequirement": extra.get("years", j * 2),
                "AskForRaiseSuccessRate": max(10, 50 - j * 8),
                "DegreeOfDifficulty": j + 1,
            })
        companies.append({"InstanceId": i, "CompanysName": (zh_names, en_names)[lang], "Jobs": jobs})
    return {"Companys": companies}


# (zh, en, tuition, years, entry score, majors zh, majors en, scholarship predicate and its limits)
CS, FIN, LAW, MED, NURSE, CIVIL, NEWS, EDU, PHARM, AGRI = (
    ("计算机专业", "Computer Science Major"), ("金融专业", "Finance Major"), ("法学专业", "Law Major"),
    ("医学专业", "Medicine Major"), ("护理专业", "Nursing Major"), ("土木工程专业", "Civil Engineering Major"),
    ("新闻专业", "Journalism Major"), ("教育学专业", "Education Major"), ("药学专业", "Pharmacy Major"),
    ("农学专业", "Agriculture Major"))
UNIVERSITIES = [
    ("望川大学", "Wangchuan University", 6000, 4, 95, [CS, FIN, LAW], ("IsIQ", 85)),
    ("云岭理工大学", "Yunling University of Technology", 5500, 4, 85, [CS, CIVIL], ("IsIQ", 80)),
    ("青囊医科大学", "Qingnang Medical University", 8000, 5, 88, [MED, NURSE], ("IsIQ", 80)),
    ("松涛财经大学", "Songtao University of Finance and Economics", 5000, 4, 75, [FIN, LAW], ("CollegeEntranceExaminationScore", 90)),
    ("临溪政法大学", "Linxi University of Political Science and Law", 4500, 4, 68, [LAW, NEWS], ("IsMoral", 70)),
    ("滨海师范大学", "Binhai Normal University", 4000, 4, 60, [EDU, NEWS], ("IsEQ", 70)),
    ("朔风工业学院", "Shuofeng Institute of Technology", 4000, 4, 50, [CIVIL, CS], ("IsIQAndEQ", 70, 60)),
    ("南山护理学院", "Nanshan Nursing College", 3500, 3, 42, [NURSE], ("CollegeEntranceExaminationScore", 60)),
    ("青枫职业技术学院", "Qingfeng Vocational College", 3000, 3, 30, [CS, EDU], None),
    ("月湾艺术学院", "Moonbay Academy of Arts", 9000, 4, 55, [NEWS], None),
    ("青禾农业大学", "Qinghe Agricultural University", 3500, 4, 52, [AGRI, CIVIL], ("IsMoral", 60)),
    ("东篱药科大学", "Dongli Pharmaceutical University", 5500, 4, 72, [PHARM, MED], ("IsIQ", 75)),
    ("雁回大学", "Yanhui University", 5500, 4, 90, [CS, LAW, NEWS, FIN], ("IsIQ", 85)),
    ("海澄科技大学", "Haicheng University of Science and Technology", 5000, 4, 80, [CS, CIVIL, PHARM], ("IsIQAndEQ", 75, 55)),
    ("沐阳师范学院", "Muyang Teachers' College", 3500, 4, 48, [EDU], ("IsEQ", 65)),
    ("洛水大学", "Luoshui University", 4800, 4, 65, [FIN, EDU, NEWS, AGRI], ("CollegeEntranceExaminationScore", 80)),
    ("峻岭警官学院", "Junling Police College", 3000, 4, 63, [LAW], ("IsMoral", 75)),
    ("听涛传媒学院", "Tingtao College of Media", 7500, 4, 62, [NEWS, EDU], ("IsEQ", 75)),
    ("远山大学", "Yuanshan University", 3800, 4, 45, [CS, FIN, AGRI], None),
    ("南浦财经学院", "Nanpu College of Finance", 4200, 4, 55, [FIN], ("IsIQ", 70)),
    ("清溪护理职业学院", "Qingxi Nursing College", 2800, 3, 35, [NURSE, PHARM], None),
    ("云杉理工学院", "Yunshan Institute of Technology", 3600, 4, 40, [CIVIL, CS], ("IsHealth", 70)),
]


def university_table(lang):
    universities = []
    for i, (zh, en, tuition, years, score, majors, scholarship) in enumerate(UNIVERSITIES):
        name, *limits = scholarship or ("",)
        universities.append({
            "Icon": "UI/Menu/学生", "InstanceID": i, "Name": (zh, en)[lang], "AnnualTuition": tuition, "Years": years,
            "RequiredScore": score, "Condition": "", "ConditionPara": [],
            "ScholarshipCondition": name,
            "ScholarshipConditionPara": [expression("MoreThan", limit) for limit in limits],
            "Majors": [m[lang] for m in majors],
        })
    return {"Icon": "", "Universities": universities}


RANKS = [("列兵", "Private", 30000), ("上等兵", "Private First Class", 36000), ("下士", "Corporal", 45000),
         ("中士", "Sergeant", 55000), ("上士", "Staff Sergeant", 66000), ("少尉", "Second Lieutenant", 80000),
         ("中尉", "First Lieutenant", 95000), ("上尉", "Captain", 115000), ("少校", "Major", 140000),
         ("中校", "Lieutenant Colonel", 170000), ("上校", "Colonel", 210000), ("少将", "Major General", 300000)]
ARMIES = [("陆军", "Army", "Army"), ("海军", "Navy", "Navy"), ("空军", "Air Force", "AirForce")]


def military_table(lang):
    armies = []
    for i, (zh, en, icon) in enumerate(ARMIES):
        ranks = []
        for j, (rank_zh, rank_en, salary) in enumerate(RANKS):
            promotion = iq(50 + (j - 5) * 5) if j >= 5 else {"Name": "", "Para": []}
            ranks.append({"InstanceID": i * 128 + j + 1, "Name": (rank_zh, rank_en)[lang], "Salary": salary + i * 3000,
                          "Years": 0 if j == 0 else 2 + j // 4, "Condition": promotion})
        joining = [condition("IsAge", expression("Inside", {"x": 18, "y": 35}))]
        if i == 2:
            joining.append(condition("IsHealth", expression("MoreThan", 80)))
        armies.append({"InstanceId": i, "Icon": "UI/Icon/Military/" + icon, "Name": (zh, en)[lang], "MilitaryRanks": ranks,
                       "ConditionMethods": joining})
    return {"Icon": "UI/Menu/MilitaryService", "Militarys": armies}


# ---------------------------------------------------------------- sicknesses
# Names are labels in sentence case ("Lung cancer"): the texts that put one inside a sentence lower-case it.
# (zh, en, severity, years, yearly death per cent, price range, cure per cent, description zh, description en);
# content names a sickness by its position, so new ones go at the end.
SICKS = [
    ("感冒", "Common cold", "轻微疾病", 1, 0, (100, 300), 90,
     "鼻塞、打喷嚏、嗓子疼，多喝水多休息，一个星期左右就好。", "A blocked nose, sneezing and a sore throat; rest and fluids, and it clears in about a week."),
    ("发烧", "Fever", "轻微疾病", 1, 0, (100, 500), 90,
     "体温升高，浑身发冷无力，退烧后就轻松了。", "A raised temperature with chills and weakness; once it breaks you feel much better."),
    ("胃炎", "Gastritis", "轻度疾病", 2, 0, (500, 2000), 80,
     "胃里隐隐作痛、反酸，饮食不规律最容易引起。", "A nagging stomach ache and acid, most often brought on by irregular meals."),
    ("失眠症", "Insomnia", "轻度疾病", 3, 0, (300, 1500), 70,
     "躺下很久都睡不着，或者半夜醒来再也睡不着，白天没精神。", "Lying awake for hours or waking in the night for good, and dragging through the day."),
    ("肺炎", "Pneumonia", "中度疾病", 2, 2, (3000, 10000), 70,
     "肺部感染，高烧、咳嗽、胸痛，老人和孩子要格外小心。", "An infection of the lungs with fever, cough and chest pain; hardest on the old and the young."),
    ("糖尿病", "Diabetes", "中度疾病", 30, 1, (5000, 20000), 30,
     "血糖长期偏高，要一辈子管住嘴、按时吃药。", "Blood sugar that stays too high; it means a lifetime of careful eating and medicine."),
    ("心脏病", "Heart disease", "重大疾病", 20, 8, (50000, 200000), 40,
     "心脏供血不足，胸闷气短，严重时会危及生命。", "The heart gets too little blood; breathlessness and a tight chest, and at worst a danger to life."),
    ("中风", "Stroke", "重大疾病", 10, 10, (80000, 300000), 35,
     "脑部血管堵塞或破裂，可能半身不遂，需要长期康复。", "A blocked or burst blood vessel in the brain; it can paralyse one side and needs long rehabilitation."),
    ("肺癌", "Lung cancer", "绝症", 2147483647, 30, (300000, 1000000), 10,
     "肺部的恶性肿瘤，抽烟的人风险最高，发现得越早越好。", "A malignant tumour of the lung; smokers run the highest risk, and the earlier it is found the better."),
    ("白血病", "Leukaemia", "绝症", 2147483647, 25, (300000, 1500000), 15,
     "血液里的癌症，要长期化疗，有时要做骨髓移植。", "A cancer of the blood, treated with long chemotherapy and sometimes a bone-marrow transplant."),
    ("抑郁症", "Depression", "心理疾病", 5, 1, (2000, 10000), 50,
     "长时间情绪低落，对什么都提不起兴趣，需要专业的帮助。", "A long low mood in which nothing seems worth doing; it needs professional help."),
    ("焦虑症", "Anxiety disorder", "心理疾病", 4, 0, (2000, 8000), 55,
     "总是紧张不安、心慌失眠，担心的事情停不下来。", "Constant nerves, a racing heart and sleepless nights, and worries that will not stop."),
    ("流感", "Flu", "轻度疾病", 1, 0, (300, 1500), 85,
     "流行性感冒，高烧、浑身酸痛，比普通感冒重得多。", "Influenza: a high fever and aching all over, far worse than a cold."),
]
# The gambling addiction is one entry, raised by the lottery and the slot machine alike; the first entry
# is the game habit that an arcade feeds. Content names an addiction by its position.
ADDICTIONS = [("游戏瘾", "Gaming addiction", 2), ("赌瘾", "Gambling addiction", 3), ("酒瘾", "Alcohol addiction", 2),
              ("烟瘾", "Smoking addiction", 1), ("毒瘾", "Drug addiction", 5)]
SEVERITY_DEFAULTS = {"轻微疾病": ((100, 500), 90), "轻度疾病": ((500, 3000), 75), "中度疾病": ((3000, 20000), 60),
                     "重大疾病": ((50000, 300000), 40), "绝症": ((300000, 1500000), 10), "心理疾病": ((2000, 10000), 50)}


def sick_table(lang):
    return {
        "SeverityDictionary": {k: {"RangePrice": {"x": p[0], "y": p[1]}, "CureProbability": c} for k, (p, c) in SEVERITY_DEFAULTS.items()},
        "Sicks": [{"Icon": "", "InstanceID": i, "Name": (zh, en)[lang], "Description": (about_zh, about_en)[lang],
                   "IllnessTime": years, "Severity": severity,
                   "RangePrice": {"x": price[0], "y": price[1]}, "CureProbability": cure, "ContagionProbability": 0,
                   "DeadProbability": dead, "PathologicalResponses": [], "CureResults": []}
                  for i, (zh, en, severity, years, dead, price, cure, about_zh, about_en) in enumerate(SICKS)],
        "Addictions": [{"Icon": "", "InstanceID": i, "Name": (zh, en)[lang], "SeverityLevel": level,
                        "NormalCost": 20000 * level, "NormalCureProbability": 40, "LuxuryCost": 80000 * level,
                        "LuxuryCureProbability": 75, "PathologicalResponses": []}
                       for i, (zh, en, level) in enumerate(ADDICTIONS)],
    }


# ---------------------------------------------------------------- share market
# The listed companies share their names with the company table where they are the same firm.
STOCKS = [("星河科技", "Galaxy Tech", 20, 60, "Large"), ("华信银行", "Huaxin Bank", 5, 12, "Large"),
          ("远骋汽车", "Farstride Motors", 10, 30, "Medium"), ("锦绣火锅", "Jinxiu Hotpot", 15, 40, "Small"),
          ("仁心医药", "Renxin Pharma", 25, 80, "Medium"), ("晴岚新能源", "Clearmist Energy", 8, 50, "Small"),
          ("磐石建筑", "Bedrock Builders", 3, 9, "Large"), ("星光娱乐", "Starlight Entertainment", 12, 45, "Small"),
          ("信鸽快递", "Homing Pigeon Express", 30, 70, "Medium"), ("晨露乳业", "Morningdew Dairy", 6, 18, "Medium"),
          ("云帆游戏", "Cloudsail Games", 18, 90, "Small"), ("绿野农业", "Greenfield Agriculture", 4, 14, "Medium")]
TRENDS = [("平稳", "Steady", 40, [(-2, 2)] * 4, [(5, 15)] * 4),
          ("上涨", "Rally", 20, [(1, 5), (2, 7), (3, 10), (0, 4)], [(2, 8)] * 4),
          ("下跌", "Slump", 20, [(-5, -1), (-7, -2), (-10, -3), (-4, 0)], [(10, 25)] * 4),
          ("震荡", "Volatile", 20, [(-8, 8), (-9, 9), (-8, 8)], [(5, 30)] * 3)]


def stock_table(lang):
    return {
        "Stocks": [{"InstanceId": i, "CompanyName": (zh, en)[lang], "Price": {"x": low, "y": high}, "CompanySize": size}
                   for i, (zh, en, low, high, size) in enumerate(STOCKS)],
        "StockTrends": [{"InstanceId": i, "Name": (zh, en)[lang], "Probability": weight,
                         "RiseAndFallRange": [{"x": a, "y": b} for a, b in rise],
                         "RemaingStockChangeRange": [{"x": a, "y": b} for a, b in offered]}
                        for i, (zh, en, weight, rise, offered) in enumerate(TRENDS)],
    }


# ---------------------------------------------------------------- portraits
RACE_TONES = {"White": ["-1f3fb", "-1f3fc"], "Yellow": ["", "-1f3fd"], "Black": ["-1f3fe", "-1f3ff"]}
# figures per gender and stage: (base, suffix after the tone)
FIGURES = {
    ("Male", "Teenager"): [("1f466", ""), ("1f9d2", "")],
    ("Female", "Teenager"): [("1f467", ""), ("1f9d2", "")],
    ("Male", "YoungPeople"): [("1f468", ""), ("1f468", "-200d-1f4bc")],
    ("Female", "YoungPeople"): [("1f469", ""), ("1f469", "-200d-1f4bc")],
    ("Male", "Elderly"): [("1f474", ""), ("1f9d3", "")],
    ("Female", "Elderly"): [("1f475", ""), ("1f9d3", "")],
}
SHARED = {("Male", "Infant"): ["1f476", "1f37c"], ("Female", "Infant"): ["1f476", "1f9f8"],
          ("Male", "Dead"): ["1faa6", "26b0-fe0f"], ("Female", "Dead"): ["1faa6", "26b0-fe0f"]}
GENDERS = ["Male", "Female"]
RACES = ["White", "Yellow", "Black"]
STAGES = ["Infant", "Teenager", "YoungPeople", "Elderly", "Dead"]


def avatar_id(race, stage, gender, number):
    return (RACES.index(race) << 14) | (STAGES.index(stage) << 11) | (GENDERS.index(gender) << 10) | number


def portraits(emoji):
    people = os.path.join(ASSETS, "UI", "Icon", "People")
    if emoji is not None and os.path.isdir(people):
        shutil.rmtree(people)
    avatars = []
    for gender in GENDERS:
        for stage in STAGES:
            if (gender, stage) in SHARED:
                folder = os.path.join(people, gender, stage)
                for number, code in enumerate(SHARED[(gender, stage)]):
                    copy_picture(emoji, code, os.path.join(folder, str(number) + ".png"))
                    for race in RACES:
                        avatars.append({"InstanceID": avatar_id(race, stage, gender, number), "Gender": gender, "Race": race, "AgeStage": stage})
                continue
            for race in RACES:
                folder = os.path.join(people, gender, stage, race)
                number = 0
                for base, suffix in FIGURES[(gender, stage)]:
                    for tone in RACE_TONES[race]:
                        copy_picture(emoji, base + tone + suffix, os.path.join(folder, str(number) + ".png"))
                        avatars.append({"InstanceID": avatar_id(race, stage, gender, number), "Gender": gender, "Race": race, "AgeStage": stage})
                        number += 1
    write(os.path.join(ASSETS, "Database"), "AvatarDatabase", {"Avatars": avatars})


def flags(emoji):
    folder = os.path.join(ASSETS, "UI", "Icon", "Flags")
    for code, *_ in COUNTRIES:
        copy_picture(emoji, flag(code), os.path.join(folder, code + ".png"))


def main():
    out, emoji = arguments(__doc__, pictures=True)
    use_assets(out)
    both("NameDatabase", name_table)
    both("CountryDataBase", country_table)
    both("CompanyDatabase", company_table)
    both("UniversityDatabase", university_table)
    both("MilitaryDatabase", military_table)
    both("SickDatabase", sick_table)
    both("StockMarketDatabase", stock_table)
    portraits(emoji)
    flags(emoji)


if __name__ == "__main__":
    main()
