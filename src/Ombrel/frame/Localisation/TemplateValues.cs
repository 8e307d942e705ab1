namespace Ombrel;

/// <summary>
/// The templates whose code fills in more values than the Chinese text names: the words another language
/// needs and Chinese does without (a possessive, an article, a reason as it reads after "died of", a
/// subject with its verb). A translation of any other text may use the source's own placeholders only;
/// the content check holds every translation to this count (<see cref="TranslationCheck"/>).
/// </summary>
public static class TemplateValues
{
    /// <summary>Source text → how many values its code fills in.</summary>
    public static IReadOnlyDictionary<string, int> Filled { get; } = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        // name, reason, age, pronoun, host; possessive, reason after "died of"
        ["{0}因{1}去世，享年{2}岁，{3}的葬礼由{4}主持"] = 7,
        // name, character, man/woman, pronoun, school, study; closing; character with its article, study clause, possessive
        ["{0}是一个{1}的{2}，{3}在{4}{5}，{3}的朋友们认为{3}{6}"] = 10,
        // city, the number as a word; the number in digits
        ["{0}第{1}小学"] = 3,
        ["{0}第{1}中学"] = 3,
        // place, boy/girl; city, country
        ["我是一个出生在{0}的{1}"] = 4,
        // school, major; the major with its article ("a Law Major")
        ["在{0}学习{1}"] = 3,
        // 男/女, pronoun; boy/girl
        ["你的孩子顺利诞生了！是个{0}孩，给{1}取个名字吧"] = 3,
        // 男/女, name; boy/girl
        ["我的孩子顺利诞生了，是个{0}孩，我们决定给孩子取名{1}！"] = 3,
        // relation, sickness; subject with verb, sickness in a sentence
        ["{0}得了{1}"] = 4,
        ["{0}的{1}已经痊愈了"] = 4,
        // addiction; addiction in a sentence with its article
        ["我染上了{0}"] = 2,
        ["你染上了{0}"] = 2,
        ["我的{0}染上了{1}"] = 3,
        // reason, age; reason after "died of"
        ["我因{0}，离开人世，享年{1}岁"] = 3,
        ["你因{0}去世了，享年{1}岁"] = 3,
        ["你的{0}因{1}去世了，享年{2}岁"] = 4,
        // charge, years; the years with their plural, the charge in a sentence
        ["我因{0}入狱{1}年"] = 4,
        // employer, title, years; the years with their plural
        ["{0}{1} {2}年"] = 4,
        // sickness; sickness in a sentence
        ["你得了{0}，感觉有些不舒服"] = 2,
        ["你得了{0}，可能需要去医院看看"] = 2,
        ["你得了{0}，现在感觉很难受"] = 2,
        ["你得了{0}，得赶紧去医院！"] = 2,
        ["天哪！你居然得了{0}！"] = 2,
        ["你得了{0}，情绪波动很大，最好去医院看看"] = 2,
    };

    /// <summary>The values the code fills into <paramref name="source"/>: its listed count, else one more than its highest placeholder.</summary>
    public static int CountOf(string source)
    {
        if (Filled.TryGetValue(source, out var count)) return count;
        var highest = -1;
        for (var i = 0; i < source.Length; i++)
        {
            if (source[i] != '{') continue;
            if (i + 1 < source.Length && source[i + 1] == '{') { i++; continue; }
            var end = source.IndexOf('}', i + 1);
            if (end < 0) break;
            if (int.TryParse(source.AsSpan(i + 1, end - i - 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
                highest = Math.Max(highest, index);
            i = end;
        }
        return highest + 1;
    }
}
