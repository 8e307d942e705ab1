namespace Ombrel;

/// <summary>
/// The words of one content language that the event text rules look for (<see cref="EventTextRules"/>):
/// words that speak of someone or something the player may not have, words of the kinds of things a
/// tree can give, and words that say "death" (which a death's reason must not repeat). A language
/// without a wording is not checked by those rules. English words match whole words, in any case;
/// Chinese words match anywhere.
/// </summary>
public sealed class EventWording
{
    /// <summary>What a word assumes of the player, and so which condition the tree needs before it.</summary>
    public enum Need
    {
        Grandchild,
        GreatGrandchild,
        /// <summary>A relation no predicate can tell the player has: the word is never allowed.</summary>
        Unknowable,
        Child,
        Pet,
        MalePlayer,
        FemalePlayer,
        HusbandOrMaleLover,
        WifeOrFemaleLover,
    }

    /// <summary>The kind of a gift, by its catalogue record's class or type.</summary>
    public enum Kind
    {
        Car,
        Motorbike,
        OffRoader,
        SportsCar,
        ElectricCar,
        Camper,
        Flat,
        Villa,
        Island,
        Shop,
        Office,
        Land,
    }

    public bool WholeWords { get; private init; }

    public IReadOnlyList<(string Word, Need Need)> Needs { get; private init; } = Array.Empty<(string, Need)>();

    public IReadOnlyList<(string Word, Kind Kind)> Kinds { get; private init; } = Array.Empty<(string, Kind)>();

    public IReadOnlyList<string> DeathWords { get; private init; } = Array.Empty<string>();

    /// <summary>The shortest run of a sentence that counts when two trees share it (shorter ones are stock phrases).</summary>
    public int SharedSentenceLength { get; private init; }

    public static EventWording? Of(string? languageName) => languageName switch
    {
        "ChineseSimplified" => s_Chinese,
        "English" => s_English,
        _ => null,
    };

    /// <summary>Whether <paramref name="word"/> occurs in <paramref name="text"/> by this language's way of matching.</summary>
    public bool Mentions(string text, string word) => Occurrences(text, word).Any();

    /// <summary>
    /// Whether <paramref name="word"/> occurs in <paramref name="text"/> other than as someone else's: "他的三个孙子",
    /// "老同学的孙子", "his grandsons" and "a classmate's grandson" are not the player's.
    /// </summary>
    public bool MentionsThePlayers(string text, string word) => Occurrences(text, word).Any(at => !OwnedByAnother(text, at));

    IEnumerable<int> Occurrences(string text, string word)
    {
        var comparison = WholeWords ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        for (var at = text.IndexOf(word, comparison); at >= 0; at = text.IndexOf(word, at + 1, comparison))
        {
            if (!WholeWords) { yield return at; continue; }
            var end = at + word.Length;
            // A plural or possessive "s" still names the thing: "flats", "dogs".
            if (end < text.Length && (text[end] == 's' || text[end] == 'S')) end++;
            if ((at == 0 || !char.IsLetterOrDigit(text[at - 1])) && (end >= text.Length || !char.IsLetterOrDigit(text[end])))
                yield return at;
        }
    }

    bool OwnedByAnother(string text, int at)
    {
        if (!WholeWords)
        {
            // A possessive 的 just before the word, whose owner (the few characters before it) is not 你 or 我.
            if (at == 0) return false;
            var from = Math.Max(0, at - 5);
            var of = text.LastIndexOf('的', at - 1, at - from);
            if (of < 0) return false;
            var owner = text.Substring(Math.Max(0, of - 4), of - Math.Max(0, of - 4));
            return !owner.Contains('你') && !owner.Contains('我');
        }
        // The owner stands one or two words before: "his grandsons", "his three grandsons", "a classmate's grandson".
        var words = text.Substring(0, at).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Skip(Math.Max(0, words.Length - 2)).Any(w =>
            w.EndsWith("'s", StringComparison.OrdinalIgnoreCase) || w.EndsWith("s'", StringComparison.Ordinal) ||
            w.Equals("his", StringComparison.OrdinalIgnoreCase) || w.Equals("her", StringComparison.OrdinalIgnoreCase) ||
            w.Equals("their", StringComparison.OrdinalIgnoreCase));
    }

    static readonly EventWording s_Chinese = new()
    {
        WholeWords = false,
        SharedSentenceLength = 12,
        Needs = new (string, Need)[]
        {
            ("孙子", Need.Grandchild), ("孙女", Need.Grandchild), ("孙辈", Need.Grandchild), ("外孙", Need.Grandchild), ("孙儿", Need.Grandchild),
            ("重孙", Need.GreatGrandchild), ("曾孙", Need.GreatGrandchild),
            ("玄孙", Need.Unknowable), ("五世同堂", Need.Unknowable), ("五代同堂", Need.Unknowable),
            ("你的孩子", Need.Child), ("我的孩子", Need.Child), ("你的儿子", Need.Child), ("你的女儿", Need.Child),
            ("我的儿子", Need.Child), ("我的女儿", Need.Child),
            ("你的狗", Need.Pet), ("你家的狗", Need.Pet), ("你的猫", Need.Pet), ("你家的猫", Need.Pet), ("你的马", Need.Pet),
            ("你的宠物", Need.Pet), ("家里的狗", Need.Pet), ("家里的猫", Need.Pet), ("我的狗", Need.Pet), ("我的猫", Need.Pet), ("我的马", Need.Pet), ("我的宠物", Need.Pet),
            ("你的胡子", Need.MalePlayer), ("我的胡子", Need.MalePlayer),
            ("你的例假", Need.FemalePlayer), ("你怀孕了", Need.FemalePlayer), ("我怀孕了", Need.FemalePlayer),
            ("你丈夫", Need.HusbandOrMaleLover), ("你老公", Need.HusbandOrMaleLover), ("我丈夫", Need.HusbandOrMaleLover), ("我老公", Need.HusbandOrMaleLover),
            ("你妻子", Need.WifeOrFemaleLover), ("你老婆", Need.WifeOrFemaleLover), ("我妻子", Need.WifeOrFemaleLover), ("我老婆", Need.WifeOrFemaleLover),
        },
        Kinds = new (string, Kind)[]
        {
            ("摩托", Kind.Motorbike), ("越野", Kind.OffRoader), ("SUV", Kind.OffRoader), ("跑车", Kind.SportsCar), ("赛车", Kind.SportsCar),
            ("电动汽车", Kind.ElectricCar), ("新能源车", Kind.ElectricCar), ("房车", Kind.Camper),
            ("公寓", Kind.Flat), ("一居室", Kind.Flat), ("两居室", Kind.Flat), ("三居室", Kind.Flat), ("别墅", Kind.Villa),
            ("海岛", Kind.Island), ("小岛", Kind.Island), ("商铺", Kind.Shop), ("铺面", Kind.Shop), ("写字楼", Kind.Office),
            ("空地", Kind.Land), ("地皮", Kind.Land),
        },
        DeathWords = new[] { "死", "亡", "去世", "离世", "逝", "寿终" },
    };

    static readonly EventWording s_English = new()
    {
        WholeWords = true,
        SharedSentenceLength = 30,
        Needs = new (string, Need)[]
        {
            ("grandchild", Need.Grandchild), ("grandchildren", Need.Grandchild), ("grandson", Need.Grandchild),
            ("granddaughter", Need.Grandchild), ("grandkid", Need.Grandchild),
            ("great-grandchild", Need.GreatGrandchild), ("great-grandchildren", Need.GreatGrandchild),
            ("great-grandson", Need.GreatGrandchild), ("great-granddaughter", Need.GreatGrandchild),
            ("great-great-grandchild", Need.Unknowable), ("five generations", Need.Unknowable),
            ("your child", Need.Child), ("your children", Need.Child), ("your kids", Need.Child), ("your son", Need.Child),
            ("your daughter", Need.Child), ("my child", Need.Child), ("my children", Need.Child), ("my kids", Need.Child),
            ("my son", Need.Child), ("my daughter", Need.Child),
            ("your dog", Need.Pet), ("your cat", Need.Pet), ("your horse", Need.Pet), ("your pet", Need.Pet),
            ("my dog", Need.Pet), ("my cat", Need.Pet), ("my horse", Need.Pet), ("my pet", Need.Pet), ("the family dog", Need.Pet), ("the dog", Need.Pet), ("the cat", Need.Pet),
            ("your beard", Need.MalePlayer), ("your whiskers", Need.MalePlayer), ("my beard", Need.MalePlayer),
            ("your period", Need.FemalePlayer), ("you're pregnant", Need.FemalePlayer), ("I was pregnant", Need.FemalePlayer),
            ("your husband", Need.HusbandOrMaleLover), ("my husband", Need.HusbandOrMaleLover),
            ("your wife", Need.WifeOrFemaleLover), ("my wife", Need.WifeOrFemaleLover),
        },
        Kinds = new (string, Kind)[]
        {
            ("motorbike", Kind.Motorbike), ("motorcycle", Kind.Motorbike), ("off-roader", Kind.OffRoader), ("off-road", Kind.OffRoader),
            ("SUV", Kind.OffRoader), ("4x4", Kind.OffRoader), ("sports car", Kind.SportsCar), ("racing car", Kind.SportsCar),
            ("electric car", Kind.ElectricCar), ("camper", Kind.Camper), ("motorhome", Kind.Camper),
            ("flat", Kind.Flat), ("apartment", Kind.Flat), ("villa", Kind.Villa), ("island", Kind.Island), ("shop", Kind.Shop),
            ("office", Kind.Office), ("plot", Kind.Land),
        },
        DeathWords = new[] { "die", "died", "dies", "death", "dead", "passed away", "old age" },
    };
}
