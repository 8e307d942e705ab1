using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// The rules of an event tree's texts against its conditions, its effects and the catalogues, each a
/// fault a player would see:
/// - words for kin, a pet or a body the player may not have need the condition that the player has them,
///   on the node or above it (<see cref="EventWording.Need"/>);
/// - a gift names a record of its catalogue, and is the kind of thing its text speaks of (a motorbike, not
///   a compact car);
/// - a content death's reason reads after "died of": it repeats no death word, and old age is the
///   natural death the death texts know;
/// - drugs and hook-ups sit behind the adult gate;
/// - sibling captions that read alike are one button (the dialog draws one of several options with the
///   same caption): captions that differ only in spacing, punctuation or case would show two buttons
///   reading the same, and a twin pool must group its captions as the source pool does;
/// - a catalogue record named in a text is named by the translated record in the twin's text;
/// - no sentence is written twice, in two trees;
/// - no text keeps a placeholder or a brace (event texts are shown as written, never filled in), and a text
///   of a language not written in Chinese holds no Chinese;
/// - an English death's reason is lower case, as it reads after "died of".
/// Errors name the file, the tree and the node, like the other rules of the pool check.
/// </summary>
public static class EventTextRules
{
    /// <summary>Effects that belong behind the adult gate, <c>CheckR18(true)</c>.</summary>
    static readonly string[] s_AdultEffects = { "Drug", "ShowHookUpSomeoneDialog" };

    /// <summary>The catalogues of one language that the rules read, loaded once per check.</summary>
    public sealed class Catalogues
    {
        public CarDatabase? Cars;
        public PetDatabase? Pets;
        public RealEstateDatabase? Estates;
        public CompanyDatabase? Companies;
        public StockMarketDatabase? Stocks;

        public static Catalogues Load(string assetsRoot, string languageName) => new()
        {
            Cars = ReadTable<CarDatabase>(assetsRoot, languageName),
            Pets = ReadTable<PetDatabase>(assetsRoot, languageName),
            Estates = ReadTable<RealEstateDatabase>(assetsRoot, languageName),
            Companies = ReadTable<CompanyDatabase>(assetsRoot, languageName),
            Stocks = ReadTable<StockMarketDatabase>(assetsRoot, languageName),
        };

        // A table that cannot be read is reported by its own check; here it only means the rule cannot look.
        static T? ReadTable<T>(string assetsRoot, string languageName) where T : class
        {
            var file = Path.Combine(assetsRoot, Database.LanguageTablePath(languageName, typeof(T).Name).Replace('/', Path.DirectorySeparatorChar) + ".json");
            if (!File.Exists(file)) return null;
            try { return ContentJson.Read<T>(File.ReadAllText(file)); }
            catch (Exception e) when (e is JsonException or IOException or InvalidCastException) { return null; }
        }

        /// <summary>Every catalogue name, in list order, so that two languages' lists pair up record by record.</summary>
        public List<string> Names()
        {
            var names = new List<string>();
            foreach (var brand in Cars?.Brands ?? new()) { names.Add(brand?.Name ?? ""); foreach (var car in brand?.Cars ?? new()) names.Add(car?.Name ?? ""); }
            foreach (var company in Companies?.Companys ?? new()) foreach (var name in company?.CompanysName ?? new()) names.Add(name ?? "");
            foreach (var stock in Stocks?.Stocks ?? new()) names.Add(stock?.CompanyName ?? "");
            foreach (var developer in Estates?.RealEstateDeveloperses ?? new())
            {
                names.Add(developer?.Name ?? "");
                foreach (var estate in developer?.RealEstates ?? new()) names.Add(estate?.Name ?? "");
            }
            return names;
        }
    }

    /// <summary>The sentences seen so far in one language, with the tree that wrote each first.</summary>
    public sealed class Sentences
    {
        internal readonly Dictionary<string, string> Owners = new(StringComparer.Ordinal);
    }

    /// <summary>The rules of one tree in its own language.</summary>
    public static void CheckTree(ContentReport report, string pool, string treeRecord, Tree tree, Catalogues? catalogues, Sentences sentences)
    {
        var wording = EventWording.Of(report.LanguageName);
        var owner = pool + "/" + tree.Name;
        for (var n = 0; n < tree.Nodes.Count; n++)
        {
            var node = tree.Nodes[n];
            var record = treeRecord + ".Nodes[" + n + "] (Id " + node.Data.Id + ")";
            CheckCaptions(report, record, node);
            CheckWriting(report, record, node);
            var path = PathOf(node);
            CheckAdultEffects(report, record, node, path);
            if (wording == null) continue;
            CheckNeeds(report, record, pool, node, path, wording);
            CheckDeaths(report, record, node, wording);
            if (catalogues != null) CheckGifts(report, record, node, path, wording, catalogues);
            CheckShared(report, record, owner, node, wording, sentences);
        }
    }

    /// <summary>The node and every node above it, up to the root.</summary>
    static List<Node> PathOf(Node node)
    {
        var path = new List<Node>();
        for (var at = node; at != null && !path.Contains(at); at = at.Parent) path.Add(at);
        return path;
    }

    /// <summary>The texts a player reads at a node: its own, and the texts its effects show.</summary>
    static IEnumerable<(string Field, string Text)> TextsOf(Node node)
    {
        yield return ("Data.Title", node.Data.Title ?? "");
        yield return ("Data.Content", node.Data.Content ?? "");
        yield return ("Data.HistoryDescription", node.Data.HistoryDescription ?? "");
        for (var i = 0; i < node.Data.Results.Count; i++)
            foreach (var text in node.Data.Results[i]?.Parameters?.OfType<string>() ?? Enumerable.Empty<string>())
                yield return ("Data.Results[" + i + "]", text);
    }

    /// <summary>The predicates in force at a node, decoded; a predicate whose arguments do not decode is skipped (its own rule reports it).</summary>
    static IEnumerable<(string Name, object?[] Arguments)> PredicatesOn(List<Node> path)
    {
        foreach (var node in path)
            foreach (var method in node.Data.ConditionMethods ?? new())
            {
                if (method == null || ConditionRegistry.Find(method.Name) is not { } predicate) continue;
                object?[] arguments;
                try { arguments = ContentArguments.Decode(predicate.Name, predicate.Parameters, method.Para); }
                catch (Exception e) when (e is ContentArguments.MismatchException or InvalidCastException or FormatException or JsonException) { continue; }
                yield return (predicate.Name, arguments);
            }
    }

    static IEnumerable<string> EffectsOn(List<Node> path) =>
        path.SelectMany(n => n.Data.Results).Where(f => f != null).Select(f => f.MethodName);

    static bool AtLeastOne(object? expression) =>
        expression is Condition.Expression e && e.Symbol is Symbol.MoreThan or Symbol.Equal && e.IntegerValue() >= 1;

    static bool Holds(EventWording.Need need, string pool, List<Node> path)
    {
        var predicates = PredicatesOn(path).ToList();
        bool Any(Func<string, object?[], bool> test) => predicates.Any(p => test(p.Name, p.Arguments));
        bool PlayerIs(Gender gender) => Any((name, a) =>
            name is not "DatingGender" and not "LoverGender" && a.OfType<Gender>().Contains(gender));
        switch (need)
        {
            case EventWording.Need.Grandchild:
                return Any((name, a) => name is "HasGrandson" or "HasGreatGrandson" && Equals(a[0], Bool.True) || name == "GrandsonCount" && AtLeastOne(a[0]));
            case EventWording.Need.GreatGrandchild:
                return Any((name, a) => name == "HasGreatGrandson" && Equals(a[0], Bool.True));
            case EventWording.Need.Child:
                // The child pool is drawn for one of the player's children; a grandchild has a parent.
                return pool == "Child" || EffectsOn(path).Contains("AdoptionSomeone") ||
                       Any((name, a) => name is "HasChild" or "AgeAndChild" or "AgeGenderChild" or "HasGrandson" or "HasGreatGrandson" && Equals(a[^1], Bool.True) ||
                                        name is "ChildrensCount" or "GrandsonCount" && AtLeastOne(a[0]));
            case EventWording.Need.Pet:
                return EffectsOn(path).Contains("GiveAPet") ||
                       Any((name, a) => name is "HavePet" or "HaveSpecificPet" or "HaveSpecificPetType" && Equals(a[^1], Bool.True) ||
                                        name == "HasHorseCanParticipateInEquestrianCompetition");
            case EventWording.Need.MalePlayer:
                return PlayerIs(Gender.Male);
            case EventWording.Need.FemalePlayer:
                return PlayerIs(Gender.Female) || Any((name, _) => name == "IsPregnant");
            case EventWording.Need.HusbandOrMaleLover:
                return Any((name, a) => name == "LoverGender" && Equals(a[0], Gender.Male));
            case EventWording.Need.WifeOrFemaleLover:
                return Any((name, a) => name == "LoverGender" && Equals(a[0], Gender.Female));
            default:
                return false;
        }
    }

    static string Explain(EventWording.Need need) => need switch
    {
        EventWording.Need.Grandchild => "a grandchild the player may not have (HasGrandson)",
        EventWording.Need.GreatGrandchild => "a great-grandchild the player may not have (HasGreatGrandson)",
        EventWording.Need.Unknowable => "a relation no predicate can tell the player has",
        EventWording.Need.Child => "a child the player may not have (HasChild)",
        EventWording.Need.Pet => "a pet the player may not have (HavePet)",
        EventWording.Need.MalePlayer => "a man's body, for a player of either gender (JudgeGender)",
        EventWording.Need.FemalePlayer => "a woman's body, for a player of either gender (JudgeGender)",
        EventWording.Need.HusbandOrMaleLover => "a husband, whoever the partner is (LoverGender)",
        _ => "a wife, whoever the partner is (LoverGender)",
    };

    static void CheckNeeds(ContentReport report, string record, string pool, Node node, List<Node> path, EventWording wording)
    {
        foreach (var (field, text) in TextsOf(node))
            foreach (var (word, need) in wording.Needs)
                if (wording.MentionsThePlayers(text, word) && !Holds(need, pool, path))
                    report.Error(record + "." + field, "\"" + word + "\" speaks of " + Explain(need) + ", and no condition on the way here says so");
    }

    static void CheckAdultEffects(ContentReport report, string record, Node node, List<Node> path)
    {
        foreach (var effect in node.Data.Results.Where(f => f != null).Select(f => f.MethodName).Where(s_AdultEffects.Contains).Distinct())
            if (!PredicatesOn(path).Any(p => p.Name == "CheckR18" && Equals(p.Arguments[0], true)))
                report.Error(record + ".Data.Results", "\"" + effect + "\" is adult content, and nothing on the way here asks CheckR18(true)");
    }

    /// <summary>The texts of a node a player reads as written: its own, and the title, body and reason of a death.</summary>
    static IEnumerable<(string Field, string Text)> WrittenTexts(Node node)
    {
        yield return ("Data.Title", node.Data.Title ?? "");
        yield return ("Data.Content", node.Data.Content ?? "");
        yield return ("Data.HistoryDescription", node.Data.HistoryDescription ?? "");
        for (var i = 0; i < node.Data.Results.Count; i++)
            if (node.Data.Results[i] is { MethodName: "Dead" } death)
                foreach (var text in death.Parameters.OfType<string>())
                    yield return ("Data.Results[" + i + "]", text);
    }

    static void CheckWriting(ContentReport report, string record, Node node)
    {
        var chineseAllowed = TranslationCheck.WritesChinese(report.LanguageName);
        foreach (var (field, text) in WrittenTexts(node))
        {
            if (text.IndexOfAny(s_Braces) >= 0)
                report.Error(record + "." + field, "\"" + text + "\" keeps a placeholder or a brace; event texts are shown as written, never filled in");
            if (!chineseAllowed && TranslationCheck.ChineseIn(text) is { } chinese)
                report.Error(record + "." + field, "\"" + chinese + "\" is Chinese left in the " + report.LanguageName + " text \"" + text + "\"");
        }
    }

    static readonly char[] s_Braces = { '{', '}' };

    static void CheckDeaths(ContentReport report, string record, Node node, EventWording wording)
    {
        var natural = ContentRules.Translate(report, "自然死亡");
        for (var i = 0; i < node.Data.Results.Count; i++)
        {
            var function = node.Data.Results[i];
            // A prison term's charge reads after "jailed for" as a death's reason reads after "died of".
            if (function?.MethodName == "GoToPrison" && function.Parameters.Length > 1 && function.Parameters[1] is string charge &&
                wording.WholeWords && charge.Length > 0 && Words.InSentenceEnglish(charge) != charge)
                report.Error(record + ".Data.Results[" + i + "]", "the charge \"" + charge + "\" is capitalised where the prison texts read \"jailed for\" it; write it in lower case");
            if (function?.MethodName != "Dead" || function.Parameters.Length < 3 || function.Parameters[2] is not string reason) continue;
            if (reason == natural) continue;
            if (wording.WholeWords && reason.Length > 0 && char.IsUpper(reason[0]) && Words.InSentenceEnglish(reason) != reason)
                report.Error(record + ".Data.Results[" + i + "]", "the reason \"" + reason + "\" is capitalised where the death texts read \"died of\" it; write it in lower case");
            var word = wording.DeathWords.FirstOrDefault(w => wording.Mentions(reason, w));
            if (word != null)
                report.Error(record + ".Data.Results[" + i + "]", "the reason \"" + reason + "\" repeats \"" + word +
                    "\" where the death texts read \"died of\" it; old age is \"" + natural + "\"");
        }
    }

    static EventWording.Kind KindOf(CarModel model) => model switch
    {
        CarModel.Motorcycle => EventWording.Kind.Motorbike,
        CarModel.SUV or CarModel.OffRoadVehicle => EventWording.Kind.OffRoader,
        CarModel.NewEnergyAutomobile => EventWording.Kind.ElectricCar,
        CarModel.RecreationalVehicle => EventWording.Kind.Camper,
        >= CarModel.RaceCar1 and <= CarModel.PrimaryRacingCar or CarModel.SportsCar => EventWording.Kind.SportsCar,
        _ => EventWording.Kind.Car,
    };

    static EventWording.Kind[] KindsOf(RealEstateType type) => type switch
    {
        RealEstateType.Apartment => new[] { EventWording.Kind.Flat },
        RealEstateType.Villa => new[] { EventWording.Kind.Villa },
        RealEstateType.IslandVilla => new[] { EventWording.Kind.Villa, EventWording.Kind.Island },
        RealEstateType.Island => new[] { EventWording.Kind.Island },
        RealEstateType.Shop => new[] { EventWording.Kind.Shop },
        RealEstateType.OfficeBuilding => new[] { EventWording.Kind.Office },
        _ => new[] { EventWording.Kind.Land },
    };

    static readonly EventWording.Kind[] s_CarKinds =
    {
        EventWording.Kind.Car, EventWording.Kind.Motorbike, EventWording.Kind.OffRoader, EventWording.Kind.SportsCar,
        EventWording.Kind.ElectricCar, EventWording.Kind.Camper,
    };

    static void CheckGifts(ContentReport report, string record, Node node, List<Node> path, EventWording wording, Catalogues catalogues)
    {
        var mentioned = path.SelectMany(TextsOf).SelectMany(t => wording.Kinds.Where(k => wording.Mentions(t.Text, k.Word)).Select(k => k.Kind))
            .ToHashSet();
        for (var i = 0; i < node.Data.Results.Count; i++)
        {
            var function = node.Data.Results[i];
            if (function == null || InfluenceRegistry.Find(function.MethodName) is not { } effect) continue;
            object?[] arguments;
            try { arguments = ContentArguments.Decode(effect.Name, effect.Parameters, function.Parameters); }
            catch (Exception e) when (e is ContentArguments.MismatchException or InvalidCastException or FormatException or JsonException) { continue; }
            var at = record + ".Data.Results[" + i + "]";
            switch (arguments.FirstOrDefault())
            {
                case CarPara car when function.MethodName == "GetCar" && catalogues.Cars != null:
                {
                    var item = catalogues.Cars.Brands.FirstOrDefault(b => b?.InstanceId == car.Brand)?.Cars.FirstOrDefault(c => c?.InstanceID == car.Car);
                    if (item == null) { report.Error(at, "gives car " + car.Car + " of maker " + car.Brand + ", which the car catalogue does not have"); break; }
                    var spoken = mentioned.Where(s_CarKinds.Contains).ToList();
                    if (spoken.Count > 0 && !spoken.Contains(KindOf(item.Model)))
                        report.Error(at, "gives \"" + item.Name + "\" (" + item.Model + ") where the text speaks of " + string.Join(", ", spoken));
                    break;
                }
                case RealEstatePara estate when function.MethodName == "GetRealEstate" && catalogues.Estates != null:
                {
                    var item = catalogues.Estates.RealEstateDeveloperses.FirstOrDefault(d => d?.InstanceId == estate.Developers)?
                        .RealEstates.FirstOrDefault(r => r?.InstanceID == estate.RealEstate);
                    if (item == null) { report.Error(at, "gives property " + estate.RealEstate + " of developer " + estate.Developers + ", which the catalogue does not have"); break; }
                    var spoken = mentioned.Where(k => !s_CarKinds.Contains(k)).ToList();
                    if (spoken.Count > 0 && !KindsOf(item.RealEstateType).Any(spoken.Contains))
                        report.Error(at, "gives \"" + item.Name + "\" (" + item.RealEstateType + ") where the text speaks of " + string.Join(", ", spoken));
                    break;
                }
                case PetPara pet when function.MethodName == "GiveAPet" && catalogues.Pets != null:
                {
                    var species = catalogues.Pets.FindPetCollection(pet.PetType);
                    if (species == null || species.Pets.All(p => p?.InstanceId != pet.Pet))
                        report.Error(at, "gives pet " + pet.Pet + " of species " + pet.PetType + ", which is not a breed of that species in the pet catalogue");
                    break;
                }
            }
        }
    }

    /// <summary>A caption as a player reads it: no spacing, no punctuation, no case.</summary>
    static string Reading(string caption) =>
        new(caption.Where(c => !char.IsWhiteSpace(c) && !char.IsPunctuation(c) && !char.IsSymbol(c)).Select(char.ToLowerInvariant).ToArray());

    static void CheckCaptions(ContentReport report, string record, Node node)
    {
        var options = node.Children.Where(c => c.Data.How != How.Until).Select(c => c.Data.Title ?? "").ToList();
        for (var i = 0; i < options.Count; i++)
            for (var j = 0; j < i; j++)
                if (options[i] != options[j] && Reading(options[i]).Length > 0 && Reading(options[i]) == Reading(options[j]))
                {
                    report.Error(record + ".Children", "\"" + options[j] + "\" and \"" + options[i] +
                        "\" read the same but are two buttons; one caption makes them one button whose outcome is drawn");
                    break;
                }
    }

    /// <summary>The buttons a node's options make: for each option, the first option of its caption.</summary>
    static int[] Grouping(Node node)
    {
        var titles = node.Children.Where(c => c.Data.How != How.Until).Select(c => c.Data.Title ?? "").ToList();
        return titles.Select(t => titles.IndexOf(t)).ToArray();
    }

    static void CheckShared(ContentReport report, string record, string owner, Node node, EventWording wording, Sentences sentences)
    {
        foreach (var (field, text) in new[] { ("Data.Content", node.Data.Content ?? ""), ("Data.HistoryDescription", node.Data.HistoryDescription ?? "") })
            foreach (var sentence in SentencesOf(text))
            {
                if (sentence.Length < wording.SharedSentenceLength) continue;
                if (!sentences.Owners.TryGetValue(sentence, out var first)) sentences.Owners[sentence] = owner;
                else if (first != owner)
                    report.Error(record + "." + field, "\"" + sentence + "\" is written in \"" + first + "\" too; a premise lives in one tree");
            }
    }

    static IEnumerable<string> SentencesOf(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var ends = c is '。' or '！' or '？' or '!' or '?' || c == '.' && (i + 1 == text.Length || text[i + 1] == ' ');
            if (!ends) continue;
            var sentence = text.Substring(start, i + 1 - start).Trim();
            if (sentence.Length > 0) yield return sentence;
            start = i + 1;
        }
        var rest = text.Substring(start).Trim();
        if (rest.Length > 0) yield return rest;
    }

    /// <summary>The rules between a tree and its twin: the same buttons, and the catalogue's own names in both languages.</summary>
    public static void CompareTwins(ContentReport report, string treeRecord, Tree source, Tree twin,
        IReadOnlyList<(string Source, string Twin)> catalogueNames)
    {
        var sourceName = SystemLanguageNames.GetName(ContentCheck.SourceLanguage);
        for (var n = 0; n < Math.Min(source.Nodes.Count, twin.Nodes.Count); n++)
        {
            var record = treeRecord + ".Nodes[" + n + "] (Id " + twin.Nodes[n].Data.Id + ")";
            var sourceGroups = Grouping(source.Nodes[n]);
            var twinGroups = Grouping(twin.Nodes[n]);
            if (sourceGroups.Length == twinGroups.Length && !sourceGroups.SequenceEqual(twinGroups))
                report.Error(record + ".Children", "the captions [" + string.Join(", ", twin.Nodes[n].Children.Select(c => c.Data.Title)) +
                    "] make other buttons than the " + sourceName + " captions [" + string.Join(", ", source.Nodes[n].Children.Select(c => c.Data.Title)) + "]");
            foreach (var ((field, sourceText), (_, twinText)) in TextsOf(source.Nodes[n]).Zip(TextsOf(twin.Nodes[n])))
                foreach (var (sourceName2, twinName) in catalogueNames)
                    if (sourceText.Contains(sourceName2, StringComparison.Ordinal) && !twinText.Contains(twinName, StringComparison.Ordinal))
                        report.Error(record + "." + field, "names the catalogue's \"" + sourceName2 + "\", whose name here is \"" + twinName + "\", in \"" + twinText + "\"");
        }
    }

    /// <summary>The catalogue names of the source language paired with a twin language's, record by record.</summary>
    public static List<(string Source, string Twin)> PairNames(Catalogues source, Catalogues twin)
    {
        var sourceNames = source.Names();
        var twinNames = twin.Names();
        var pairs = new List<(string, string)>();
        if (sourceNames.Count != twinNames.Count) return pairs;   // tables of different shapes are reported by their own check
        for (var i = 0; i < sourceNames.Count; i++)
            if (sourceNames[i].Length >= 2 && twinNames[i].Length > 0) pairs.Add((sourceNames[i], twinNames[i]));
        return pairs;
    }
}
