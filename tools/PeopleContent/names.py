# Family and given names of the name tables, Chinese and English; the tables take as many given names of
# each gender from both languages as the shorter list holds.

ZH_LAST = list(
    "王李张刘陈杨黄赵吴周徐孙马朱胡郭何高林罗郑梁谢宋唐许韩冯邓曹彭曾肖田董袁潘于蒋蔡余杜叶程苏魏吕丁任沈姚卢姜崔钟谭陆汪范金石廖贾夏韦付方白邹孟熊秦邱江尹薛闫段雷侯龙史陶黎贺顾毛郝龚邵万钱严覃武戴莫孔向汤常温康施文牛樊葛邢安齐易乔伍庞颜倪庄聂章鲁岳翟殷詹申欧耿关兰焦俞左柳甘祝包宁尚符舒阮柯纪梅童凌毕单季裴霍涂成苗谷盛曲翁冉骆蓝路游辛靳管柴蒙鲍华喻祁蒲房滕屈饶解牟艾尤阳时穆农司卓古吉缪简车项连芦麦褚娄窦戚岑景党宫费卜冷晏席卫米柏宗瞿桂全佟应臧闵苟邬边卞姬师和仇栾隋商刁沙荣巫寇桑郎甄丛仲虞敖巩明佘池查麻苑迟邝") + ["欧阳", "司马", "诸葛", "上官", "东方"]

EN_LAST = """Smith Johnson Williams Brown Jones Garcia Miller Davis Rodriguez Martinez Hernandez Lopez Gonzalez
Wilson Anderson Thomas Taylor Moore Jackson Martin Lee Perez Thompson White Harris Sanchez Clark Ramirez Lewis
Robinson Walker Young Allen King Wright Scott Torres Nguyen Hill Flores Green Adams Nelson Baker Hall Rivera
Campbell Mitchell Carter Roberts Gomez Phillips Evans Turner Diaz Parker Cruz Edwards Collins Reyes Stewart
Morris Morales Murphy Cook Rogers Gutierrez Ortiz Morgan Cooper Peterson Bailey Reed Kelly Howard Ramos Kim Cox
Ward Richardson Watson Brooks Chavez Wood James Bennett Gray Mendoza Ruiz Hughes Price Alvarez Castillo Sanders
Patel Myers Long Ross Foster Jimenez Powell Jenkins Perry Russell Sullivan Bell Coleman Butler Henderson Barnes
Gonzales Fisher Vasquez Simmons Romero Jordan Patterson Alexander Hamilton Graham Reynolds Griffin Wallace Moreno
West Cole Hayes Bryant Herrera Gibson Ellis Tran Medina Aguilar Stevens Murray Ford Castro Marshall Owens Harrison
Fernandez McDonald Woods Washington Kennedy Wells Vargas Henry Chen Freeman Webb Tucker Guzman Burns Crawford
Olson Simpson Porter Hunter Gordon Mendez Silva Shaw Snyder Mason Dixon Munoz Hunt Hicks Holmes Palmer Wagner
Black Robertson Boyd Rose Stone Salazar Fox Warren Mills Meyer Rice Schmidt Garza Daniels Ferguson Nichols
Stephens Soto Weaver Ryan Gardner Payne Grant Dunn Kelley Spencer Hawkins Arnold Pierce Vazquez Hansen Peters
Santos Hart Bradley Knight Elliott Cunningham Duncan Armstrong Hudson Carroll Lane Riley Andrews Alvarado Ray
Delgado Berry Perkins Hoffman Johnston Matthews Pena Richards Contreras Willis Carpenter Lawrence Sandoval""".split()

# Given names that read naturally on a grandparent and on a grandchild alike: the table has one list per
# gender for every generation, so names tied to one era (建国, 卫红; 子轩, 梓涵) are left out.
ZH_MALE_FIRST = """伟 强 磊 军 勇 杰 涛 斌 超 明 刚 平 辉 鹏 华 飞 波 宇 浩 亮 峰 健 林 松 毅 凯 博 东 洋 翔
阳 晨 凡 帆 彬 俊 志强 志明 志刚 志远 志伟 志华 文杰 文斌 文涛 文华 文博 俊杰 俊峰 海涛 海峰 海波 海洋 海龙
晓东 晓明 晓峰 晓宇 晓光 明辉 明亮 明远 明杰 明华 建平 建明 永康 永强 永华 永明 嘉明 嘉伟 嘉俊 伟明 振华
振宇 宏伟 宏亮 浩然 思远 致远 博文 云飞 鹏飞 家明 家乐 家辉 子明 子健 子杰 天明 天宇 少华 少杰 长青 成林
学文 景明 敬文 青山 瑞明 瑞华 光辉 世杰 世明 庆华 安平 安康 仁杰 晨光 正阳 正华 立明 立诚 承志 宇航""".split()

ZH_FEMALE_FIRST = """芳 娜 敏 静 丽 娟 霞 婷 雪 琳 倩 颖 洁 蕾 薇 琴 玲 燕 萍 慧 莉 兰 梅 月 佳 欣 悦 英 晶 瑶
晓燕 晓梅 晓静 晓红 晓丽 晓霞 晓雯 海燕 丽娟 丽萍 丽华 春梅 春燕 秋月 文静 文娟 雅琴 雅丽 雅婷 慧敏 慧娟 慧琳
美玲 美华 玉洁 婉清 若兰 月华 雪梅 雪莲 冬梅 明月 秋云 彩云 云霞 小燕 小红 小丽 佳慧 静怡 宁静 安宁 爱玲
丹丹 婷婷 莉莉 海霞 艳芳 艳华 芳芳 惠敏 秀梅 琳琳 倩倩 蓉蓉 晶晶 舒婷 丽娜 丽琴 红霞 建英 秀云 嘉欣 佳宁
思敏 雨晴 晓琳 梦婷 玉婷 文慧 素云 春华 桂香 美琪 巧玲 晓婷 凤仪 欣悦 静雯 婧 洁琼 淑敏 淑贞 秀娟""".split()

EN_MALE_FIRST = """James Robert John Michael David William Richard Joseph Thomas Charles Christopher Daniel Matthew Anthony Mark
Donald Steven Paul Andrew Joshua Kenneth Kevin Brian George Timothy Ronald Edward Jason Jeffrey Ryan Jacob Gary
Nicholas Eric Jonathan Stephen Larry Justin Scott Brandon Benjamin Samuel Gregory Alexander Frank Patrick Raymond
Jack Dennis Jerry Tyler Aaron Jose Adam Nathan Henry Douglas Zachary Peter Kyle Ethan Walter Noah Jeremy
Christian Keith Roger Terry Gerald Harold Sean Austin Carl Arthur Lawrence Dylan Jesse Jordan Bryan Billy Joe
Bruce Gabriel Logan Albert Willie Alan Juan Wayne Elijah Randy Roy Vincent Ralph Eugene Russell Bobby Mason
Philip Louis Liam Oliver Lucas Leo Owen Caleb Isaac Luke Hunter Connor Eli Julian Aiden Grayson Levi Isaiah
Landon Adrian Hudson Colton Cooper Carson Dominic Evan Wyatt Miles Jaxon Asher Theo Felix Oscar Hugo Arlo
Rowan Silas Jasper Milo Finn Declan Rhys Callum Ewan Rory Ronan Tristan Marcus Simon Victor Martin Ivan Dean
Graham Neil Colin Stuart Glen Derek Clark Reid Wade Spencer""".split()

EN_FEMALE_FIRST = """Mary Patricia Jennifer Linda Elizabeth Barbara Susan Jessica Sarah Karen Lisa Nancy Betty Margaret Sandra
Ashley Kimberly Emily Donna Michelle Carol Amanda Dorothy Melissa Deborah Stephanie Rebecca Sharon Laura Cynthia
Kathleen Amy Angela Shirley Anna Brenda Pamela Emma Nicole Helen Samantha Katherine Christine Debra Rachel Carolyn
Janet Catherine Maria Heather Diane Ruth Julie Olivia Joyce Virginia Victoria Kelly Lauren Christina Joan Evelyn
Judith Megan Andrea Cheryl Hannah Jacqueline Martha Gloria Teresa Ann Sara Madison Frances Kathryn Janice Jean
Abigail Alice Judy Sophia Grace Denise Amber Doris Marilyn Danielle Beverly Isabella Theresa Diana Natalie
Brittany Charlotte Marie Kayla Alexis Lori Ava Mia Harper Amelia Ella Chloe Lily Zoe Nora Riley Layla Aria
Scarlett Stella Hazel Aurora Violet Ivy Ruby Eleanor Lucy Clara Willow Beatrice Naomi Maya Elena Leah Audrey Claire
Sadie Eva Isla Freya Poppy Daisy Rosie Phoebe Imogen Esme Florence Matilda Iris Georgia Molly Erin Niamh Fiona
Bridget Tessa Gemma Holly Agnes Edith Mabel Sylvia Vera Paige Jade Faith Joy Hope""".split()
