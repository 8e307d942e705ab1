"""The cities of the home country that the tour by car goes to, with their coordinates: the people
generator adds them to the home country's cities in the country table, and the holiday generator makes
them the tour's destinations, so that each destination is found in the table by its name in each language.

Each: (Chinese name, English name, longitude, latitude), east and north positive."""

HOME_COUNTRY = "CN"

TOUR_CITIES = [
    ("桂林", "Guilin", 110.29, 25.27),
    ("丽江", "Lijiang", 100.23, 26.87),
    ("大理", "Dali", 100.27, 25.61),
    ("拉萨", "Lhasa", 91.13, 29.65),
    ("青岛", "Qingdao", 120.38, 36.07),
    ("厦门", "Xiamen", 118.09, 24.48),
    ("三亚", "Sanya", 109.51, 18.25),
    ("哈尔滨", "Harbin", 126.53, 45.80),
    ("敦煌", "Dunhuang", 94.66, 40.14),
]
