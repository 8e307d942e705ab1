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
FIRST_NAMES = 160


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
    if lang == 0:
        return {"LastName": names.ZH_LAST[:LAST_NAMES], "MaleFirstName": names.ZH_MALE_FIRST[:FIRST_NAMES],
                "FemaleFirstName": names.ZH_FEMALE_FIRST[:FIRST_NAMES]}
    return {"LastName": names.EN_LAST[:LAST_NAMES], "MaleFirstName": names.EN_MALE_FIRST[:FIRST_NAMES],
            "FemaleFirstName": names.EN_FEMALE_FIRST[:FIRST_NAMES]}


# ---------------------------------------------------------------- countries
COUNTRIES = [
    ("CN", "1f1e8-1f1f3", "中国", "China", [("北京", "Beijing", 116.40, 39.90), ("上海", "Shanghai", 121.47, 31.23),
                                           ("广州", "Guangzhou", 113.26, 23.13), ("成都", "Chengdu", 104.07, 30.67),
                                           ("杭州", "Hangzhou", 120.16, 30.27), ("西安", "Xi'an", 108.94, 34.34)]),
    ("JP", "1f1ef-1f1f5", "日本", "Japan", [("东京", "Tokyo", 139.69, 35.69), ("大阪", "Osaka", 135.50, 34.69),
                                           ("京都", "Kyoto", 135.77, 35.01), ("札幌", "Sapporo", 141.35, 43.06)]),
    ("US", "1f1fa-1f1f8", "美国", "United States", [("纽约", "New York", -74.01, 40.71), ("洛杉矶", "Los Angeles", -118.24, 34.05),
                                                   ("芝加哥", "Chicago", -87.63, 41.88), ("旧金山", "San Francisco", -122.42, 37.77)]),
    ("GB", "1f1ec-1f1e7", "英国", "United Kingdom", [("伦敦", "London", -0.13, 51.51), ("曼彻斯特", "Manchester", -2.24, 53.48),
                                                    ("爱丁堡", "Edinburgh", -3.19, 55.95), ("伯明翰", "Birmingham", -1.90, 52.49)]),
    ("FR", "1f1eb-1f1f7", "法国", "France", [("巴黎", "Paris", 2.35, 48.86), ("马赛", "Marseille", 5.37, 43.30),
                                            ("里昂", "Lyon", 4.84, 45.76), ("尼斯", "Nice", 7.26, 43.70)]),
    ("DE", "1f1e9-1f1ea", "德国", "Germany", [("柏林", "Berlin", 13.40, 52.52), ("慕尼黑", "Munich", 11.58, 48.14),
                                             ("汉堡", "Hamburg", 9.99, 53.55), ("法兰克福", "Frankfurt", 8.68, 50.11)]),
    ("IT", "1f1ee-1f1f9", "意大利", "Italy", [("罗马", "Rome", 12.50, 41.90), ("米兰", "Milan", 9.19, 45.46),
                                             ("威尼斯", "Venice", 12.32, 45.44), ("佛罗伦萨", "Florence", 11.26, 43.77)]),
    ("CA", "1f1e8-1f1e6", "加拿大", "Canada", [("多伦多", "Toronto", -79.38, 43.65), ("温哥华", "Vancouver", -123.12, 49.28),
                                              ("蒙特利尔", "Montreal", -73.57, 45.50), ("渥太华", "Ottawa", -75.70, 45.42)]),
    ("AU", "1f1e6-1f1fa", "澳大利亚", "Australia", [("悉尼", "Sydney", 151.21, -33.87), ("墨尔本", "Melbourne", 144.96, -37.81),
                                                   ("布里斯班", "Brisbane", 153.03, -27.47), ("珀斯", "Perth", 115.86, -31.95)]),
    ("BR", "1f1e7-1f1f7", "巴西", "Brazil", [("圣保罗", "Sao Paulo", -46.63, -23.55), ("里约热内卢", "Rio de Janeiro", -43.17, -22.91),
                                            ("巴西利亚", "Brasilia", -47.88, -15.79), ("萨尔瓦多", "Salvador", -38.50, -12.97)]),
    ("IN", "1f1ee-1f1f3", "印度", "India", [("新德里", "New Delhi", 77.21, 28.61), ("孟买", "Mumbai", 72.88, 19.08),
                                           ("班加罗尔", "Bangalore", 77.59, 12.97), ("加尔各答", "Kolkata", 88.36, 22.57)]),
    ("RU", "1f1f7-1f1fa", "俄罗斯", "Russia", [("莫斯科", "Moscow", 37.62, 55.76), ("圣彼得堡", "Saint Petersburg", 30.34, 59.93),
                                              ("喀山", "Kazan", 49.11, 55.79), ("新西伯利亚", "Novosibirsk", 82.92, 55.03)]),
    ("KR", "1f1f0-1f1f7", "韩国", "South Korea", [("首尔", "Seoul", 126.98, 37.57), ("釜山", "Busan", 129.08, 35.18),
                                                 ("仁川", "Incheon", 126.71, 37.46), ("大邱", "Daegu", 128.60, 35.87)]),
    ("ES", "1f1ea-1f1f8", "西班牙", "Spain", [("马德里", "Madrid", -3.70, 40.42), ("巴塞罗那", "Barcelona", 2.17, 41.39),
                                             ("塞维利亚", "Seville", -5.98, 37.39), ("瓦伦西亚", "Valencia", -0.38, 39.47)]),
    ("EG", "1f1ea-1f1ec", "埃及", "Egypt", [("开罗", "Cairo", 31.24, 30.04), ("亚历山大", "Alexandria", 29.92, 31.20),
                                           ("卢克索", "Luxor", 32.64, 25.69), ("阿斯旺", "Aswan", 32.90, 24.09)]),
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
        for code, _, zh, en, cities in COUNTRIES]}


# ---------------------------------------------------------------- careers
MORAL_LOW = condition("IsMoral", expression("LessThan", 10))


def iq(value):
    return condition("IsIQ", expression("MoreThan", value))


def looks(value):
    return condition("IsLooks", expression("MoreThan", value))


# industry: rungs of (zh, en, lowest salary, major zh, major en, conditions)
INDUSTRIES = {
    "tech": [("实习工程师", "Intern Engineer", 48000, "", "", []),
             ("软件工程师", "Software Engineer", 120000, "计算机专业", "Computer Science Major", []),
             ("高级工程师", "Senior Engineer", 240000, "计算机专业", "Computer Science Major", [iq(60)]),
             ("技术经理", "Engineering Manager", 400000, "", "", [iq(65)]),
             ("技术总监", "Technical Director", 700000, "", "", [iq(70)]),
             ("首席技术官", "Chief Technology Officer", 1200000, "", "", [iq(80)])],
    "finance": [("柜员", "Bank Teller", 60000, "", "", []),
                ("客户经理", "Account Manager", 110000, "", "", []),
                ("分析师", "Analyst", 200000, "金融专业", "Finance Major", [iq(60)]),
                ("投资经理", "Investment Manager", 450000, "金融专业", "Finance Major", [iq(65)]),
                ("合伙人", "Partner", 1500000, "", "", [iq(75)])],
    "retail": [("收银员", "Cashier", 36000, "", "", []), ("理货员", "Stock Clerk", 42000, "", "", []),
               ("店长", "Store Manager", 90000, "", "", []), ("区域经理", "Regional Manager", 200000, "", "", [])],
    "food": [("服务员", "Waiter", 36000, "", "", []), ("厨师", "Cook", 60000, "", "", []),
             ("主厨", "Head Chef", 150000, "", "", []), ("餐厅经理", "Restaurant Manager", 180000, "", "", [])],
    "medical": [("护士", "Nurse", 70000, "护理专业", "Nursing Major", []),
                ("住院医师", "Resident Doctor", 120000, "医学专业", "Medicine Major", []),
                ("主治医师", "Attending Physician", 250000, "医学专业", "Medicine Major", [iq(60)]),
                ("主任医师", "Chief Physician", 500000, "医学专业", "Medicine Major", [iq(70)]),
                ("院长", "Hospital Director", 900000, "", "", [iq(70)])],
    "law": [("律师助理", "Paralegal", 60000, "", "", []), ("律师", "Lawyer", 150000, "法学专业", "Law Major", []),
            ("高级律师", "Senior Lawyer", 350000, "法学专业", "Law Major", [iq(65)]),
            ("合伙人律师", "Partner Lawyer", 1000000, "法学专业", "Law Major", [iq(70)])],
    "build": [("建筑工人", "Construction Worker", 50000, "", "", []), ("技术员", "Technician", 70000, "", "", []),
              ("工程师", "Site Engineer", 130000, "土木工程专业", "Civil Engineering Major", []),
              ("项目经理", "Project Manager", 280000, "", "", [])],
    "media": [("实习记者", "Intern Reporter", 40000, "", "", []), ("记者", "Reporter", 90000, "新闻专业", "Journalism Major", []),
              ("编辑", "Editor", 140000, "", "", []), ("主编", "Editor-in-Chief", 320000, "", "", [iq(60)])],
    "factory": [("流水线工人", "Assembly Worker", 42000, "", "", []), ("班组长", "Team Leader", 65000, "", "", []),
                ("车间主任", "Workshop Director", 120000, "", "", [])],
    "school": [("助教", "Teaching Assistant", 45000, "", "", []), ("教师", "Teacher", 80000, "教育学专业", "Education Major", []),
               ("高级教师", "Senior Teacher", 130000, "教育学专业", "Education Major", []),
               ("校长", "Principal", 250000, "", "", [iq(60)])],
    "show": [("练习生", "Trainee Performer", 20000, "", "", [looks(50)]), ("演员", "Actor", 150000, "", "", [looks(60)]),
             ("明星", "Star", 1000000, "", "", [looks(75)]), ("巨星", "Superstar", 5000000, "", "", [looks(85)])],
    "rider": [("见习骑手", "Trainee Rider", 36000, "", "", []), ("骑手", "Rider", 60000, "", "", []),
              ("资深骑手", "Senior Rider", 80000, "", "", []), ("金牌骑手", "Gold Rider", 110000, "", "", []),
              ("站长", "Station Manager", 160000, "", "", [])],
}

COMPANIES = [
    ("tech", ["星河科技", "星河软件"], ["Galaxy Tech", "Galaxy Software"]), ("tech", ["云帆网络"], ["Cloudsail Networks"]),
    ("tech", ["极光数据"], ["Aurora Data"]), ("tech", ["蓝鲸智能"], ["Bluewhale AI"]), ("tech", ["青橙互动"], ["Greenorange Interactive"]),
    ("tech", ["北辰芯片"], ["Polestar Chips"]), ("tech", ["飞鱼游戏"], ["Flyingfish Games"]),
    ("finance", ["华信银行"], ["Huaxin Bank"]), ("finance", ["长江证券", "长江投资"], ["Changjiang Securities", "Changjiang Capital"]),
    ("finance", ["金桥保险"], ["Goldbridge Insurance"]), ("finance", ["海岳基金"], ["Haiyue Funds"]), ("finance", ["恒远信托"], ["Hengyuan Trust"]),
    ("retail", ["万家超市"], ["Wanjia Supermarket"]), ("retail", ["百汇商场"], ["Baihui Mall"]), ("retail", ["优品便利店"], ["Youpin Convenience"]),
    ("retail", ["阳光家电"], ["Sunshine Appliances"]), ("retail", ["书香书店"], ["Bookscent Bookstore"]),
    ("food", ["老街面馆"], ["Old Street Noodles"]), ("food", ["海港酒楼"], ["Harbour Restaurant"]), ("food", ["晨曦咖啡"], ["Dawn Coffee"]),
    ("food", ["锦绣火锅"], ["Jinxiu Hotpot"]), ("food", ["麦香烘焙"], ["Wheatscent Bakery"]),
    ("medical", ["仁心医院"], ["Renxin Hospital"]), ("medical", ["康宁诊所"], ["Kangning Clinic"]), ("medical", ["博爱医疗"], ["Boai Medical"]),
    ("medical", ["安泰口腔"], ["Antai Dental"]),
    ("law", ["正义律师事务所"], ["Justice Law Firm"]), ("law", ["明德律师事务所"], ["Mingde Law Firm"]), ("law", ["天平律师事务所"], ["Balance Law Firm"]),
    ("build", ["宏图建设"], ["Hongtu Construction"]), ("build", ["中天建筑"], ["Zhongtian Builders"]), ("build", ["鼎盛地产"], ["Dingsheng Property"]),
    ("build", ["远航路桥"], ["Yuanhang Roads and Bridges"]),
    ("media", ["晨报传媒"], ["Morning Post Media"]), ("media", ["新视界电视台"], ["New Vision TV"]), ("media", ["之声广播"], ["Voice Radio"]),
    ("media", ["墨香出版社"], ["Inkscent Publishing"]),
    ("factory", ["东方汽车"], ["Orient Motors"]), ("factory", ["华强电子"], ["Huaqiang Electronics"]), ("factory", ["恒丰纺织"], ["Hengfeng Textiles"]),
    ("factory", ["金鼎钢铁"], ["Jinding Steel"]), ("factory", ["绿源食品"], ["Greensource Foods"]), ("factory", ["光明乳业"], ["Brightday Dairy"]),
    ("school", ["育才中学"], ["Yucai High School"]), ("school", ["启明小学"], ["Qiming Primary School"]), ("school", ["博学培训学校"], ["Boxue Tutoring School"]),
    ("school", ["新星幼儿园"], ["Newstar Kindergarten"]),
    ("show", ["星光娱乐"], ["Starlight Entertainment"]), ("show", ["梦工场影业"], ["Dreamworks Pictures"]), ("show", ["天籁唱片"], ["Heavenly Records"]),
    ("retail", ["潮流服饰"], ["Trend Fashion"]), ("food", ["甜蜜时光甜品"], ["Sweet Time Desserts"]), ("tech", ["智联通信"], ["Zhilian Telecom"]),
    ("finance", ["鑫源小贷"], ["Xinyuan Microcredit"]), ("medical", ["健康药房"], ["Health Pharmacy"]), ("build", ["安居装饰"], ["Anju Decoration"]),
    ("factory", ["巨浪船舶"], ["Great Wave Shipbuilding"]), ("media", ["网红工作室"], ["Influencer Studio"]), ("tech", ["远景新能源"], ["Vision New Energy"]),
    ("retail", ["快客物流"], ["Kuaike Logistics"]), ("food", ["好味快餐"], ["Tasty Fast Food"]),
    ("rider", ["飞毛腿外卖", "飞毛腿跑腿"], ["Swiftfoot Delivery", "Swiftfoot Errands"]),
    ("factory", ["顺风快递"], ["Tailwind Express"]), ("tech", ["天网安全"], ["Skynet Security"]),
]
RIDER_INDEX = 61


def company_table(lang):
    assert COMPANIES[RIDER_INDEX][0] == "rider"
    companies = []
    for i, (industry, zh_names, en_names) in enumerate(COMPANIES):
        jobs = []
        for j, (zh, en, salary, major_zh, major_en, conditions) in enumerate(INDUSTRIES[industry]):
            jobs.append({
                "Icon": "", "InstanceID": i * 128 + j, "Name": (zh, en)[lang],
                "Salary": {"x": salary, "y": salary * 13 // 10},
                "Major": (major_zh, major_en)[lang],
                "Conditions": conditions,
                "DismissConditions": [MORAL_LOW] if j > 0 else [],
                "PercentageIncreaseRange": {"x": 3, "y": 10 + j * 2},
                "ExperienceRequirement": j * 2,
                "AskForRaiseSuccessRate": max(10, 50 - j * 8),
                "DegreeOfDifficulty": j + 1,
            })
        companies.append({"InstanceId": i, "CompanysName": (zh_names, en_names)[lang], "Jobs": jobs})
    return {"Companys": companies}


UNIVERSITIES = [
    ("清北大学", "Qingbei University", 6000, 4, 95, ["计算机专业", "金融专业", "法学专业"], ["Computer Science Major", "Finance Major", "Law Major"], ("IsIQ", 85)),
    ("华东理工大学", "East China University of Technology", 5500, 4, 85, ["计算机专业", "土木工程专业"], ["Computer Science Major", "Civil Engineering Major"], ("IsIQ", 80)),
    ("协和医科大学", "Union Medical University", 8000, 5, 88, ["医学专业", "护理专业"], ["Medicine Major", "Nursing Major"], ("IsIQ", 80)),
    ("江南财经大学", "Jiangnan University of Finance", 5000, 4, 75, ["金融专业", "法学专业"], ["Finance Major", "Law Major"], ("CollegeEntranceExaminationScore", 90)),
    ("西部政法大学", "Western University of Political Science and Law", 4500, 4, 68, ["法学专业", "新闻专业"], ["Law Major", "Journalism Major"], ("IsMoral", 70)),
    ("滨海师范大学", "Binhai Normal University", 4000, 4, 60, ["教育学专业", "新闻专业"], ["Education Major", "Journalism Major"], ("IsEQ", 70)),
    ("北方工业学院", "Northern Institute of Technology", 4000, 4, 50, ["土木工程专业", "计算机专业"], ["Civil Engineering Major", "Computer Science Major"], ("IsIQAndEQ", 70, 60)),
    ("南山护理学院", "Nanshan Nursing College", 3500, 3, 42, ["护理专业"], ["Nursing Major"], ("CollegeEntranceExaminationScore", 60)),
    ("城市职业技术学院", "City Vocational College", 3000, 3, 30, ["计算机专业", "教育学专业"], ["Computer Science Major", "Education Major"], None),
    ("星海艺术学院", "Xinghai Academy of Arts", 9000, 4, 55, ["新闻专业"], ["Journalism Major"], None),
]


def university_table(lang):
    universities = []
    # The scholarship: a predicate and the least value of each of its arguments, or None.
    for i, (zh, en, tuition, years, score, majors_zh, majors_en, scholarship) in enumerate(UNIVERSITIES):
        universities.append({
            "Icon": "UI/Menu/学生", "InstanceID": i, "Name": (zh, en)[lang], "AnnualTuition": tuition, "Years": years,
            "RequiredScore": score, "Condition": "", "ConditionPara": [],
            "ScholarshipCondition": scholarship[0] if scholarship else "",
            "ScholarshipConditionPara": [expression("MoreThan", v) for v in scholarship[1:]] if scholarship else [],
            "Majors": (majors_zh, majors_en)[lang],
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
        armies.append({"InstanceId": i, "Icon": "UI/Icon/Military/" + icon, "Name": (zh, en)[lang], "MilitaryRanks": ranks, "ConditionMethods": joining})
    return {"Icon": "UI/Menu/MilitaryService", "Militarys": armies}


# ---------------------------------------------------------------- sicknesses
SICKS = [
    ("感冒", "Common Cold", "轻微疾病", 1, 0, (100, 300), 90),
    ("发烧", "Fever", "轻微疾病", 1, 0, (100, 500), 90),
    ("胃炎", "Gastritis", "轻度疾病", 2, 0, (500, 2000), 80),
    ("失眠症", "Insomnia", "轻度疾病", 3, 0, (300, 1500), 70),
    ("肺炎", "Pneumonia", "中度疾病", 2, 2, (3000, 10000), 70),
    ("糖尿病", "Diabetes", "中度疾病", 30, 1, (5000, 20000), 30),
    ("心脏病", "Heart Disease", "重大疾病", 20, 8, (50000, 200000), 40),
    ("中风", "Stroke", "重大疾病", 10, 10, (80000, 300000), 35),
    ("肺癌", "Lung Cancer", "绝症", 2147483647, 30, (300000, 1000000), 10),
    ("白血病", "Leukaemia", "绝症", 2147483647, 25, (300000, 1500000), 15),
    ("抑郁症", "Depression", "心理疾病", 5, 1, (2000, 10000), 50),
    ("焦虑症", "Anxiety Disorder", "心理疾病", 4, 0, (2000, 8000), 55),
]
ADDICTIONS = [("博彩依赖症", "Gambling Disorder", 3), ("赌瘾", "Gambling Addiction", 2), ("酒瘾", "Alcohol Addiction", 2),
              ("烟瘾", "Smoking Addiction", 1), ("毒瘾", "Drug Addiction", 5)]
SEVERITY_DEFAULTS = {"轻微疾病": ((100, 500), 90), "轻度疾病": ((500, 3000), 75), "中度疾病": ((3000, 20000), 60),
                     "重大疾病": ((50000, 300000), 40), "绝症": ((300000, 1500000), 10), "心理疾病": ((2000, 10000), 50)}


def sick_table(lang):
    return {
        "SeverityDictionary": {k: {"RangePrice": {"x": p[0], "y": p[1]}, "CureProbability": c} for k, (p, c) in SEVERITY_DEFAULTS.items()},
        "Sicks": [{"Icon": "", "InstanceID": i, "Name": (zh, en)[lang], "IllnessTime": years, "Severity": severity,
                   "RangePrice": {"x": price[0], "y": price[1]}, "CureProbability": cure, "ContagionProbability": 0,
                   "DeadProbability": dead, "PathologicalResponses": [], "CureResults": []}
                  for i, (zh, en, severity, years, dead, price, cure) in enumerate(SICKS)],
        "Addictions": [{"Icon": "", "InstanceID": i, "Name": (zh, en)[lang], "SeverityLevel": level,
                        "NormalCost": 20000 * level, "NormalCureProbability": 40, "LuxuryCost": 80000 * level,
                        "LuxuryCureProbability": 75, "PathologicalResponses": []}
                       for i, (zh, en, level) in enumerate(ADDICTIONS)],
    }


# ---------------------------------------------------------------- share market
STOCKS = [("星河科技", "Galaxy Tech", 20, 60, "Large"), ("华信银行", "Huaxin Bank", 5, 12, "Large"),
          ("东方汽车", "Orient Motors", 10, 30, "Medium"), ("锦绣火锅", "Jinxiu Hotpot", 15, 40, "Small"),
          ("仁心医药", "Renxin Pharma", 25, 80, "Medium"), ("远景新能源", "Vision New Energy", 8, 50, "Small"),
          ("中天建筑", "Zhongtian Builders", 3, 9, "Large"), ("星光娱乐", "Starlight Entertainment", 12, 45, "Small"),
          ("顺风快递", "Tailwind Express", 30, 70, "Medium"), ("光明乳业", "Brightday Dairy", 6, 18, "Medium"),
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
    for code, emoji_code, *_ in COUNTRIES:
        copy_picture(emoji, emoji_code, os.path.join(folder, code + ".png"))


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
