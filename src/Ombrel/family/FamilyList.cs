namespace Ombrel;

/// <summary>
/// Who the family screen lists and how each row reads, as data: the screen draws exactly this, and tests
/// read it without a window. Dead relatives stay listed; only people who left the store or were cut off
/// disappear.
/// </summary>
public static class FamilyList
{
    /// <summary>The age from which the relatives arrange blind dates and the player may adopt.</summary>
    public const int AdultAge = 18;

    /// <summary>
    /// The player's relatives in the screen's order: father, mother, late spouses, the lover, the siblings
    /// (the father's other children, or the mother's when there is no father: a father's children by
    /// another mother are listed, a mother's children by another father only without a father), then the
    /// player's children, sons before daughters, each in the order they came.
    /// </summary>
    public static List<Person> Rows(Person? me)
    {
        var rows = new List<Person>();
        if (me == null) return rows;
        if (me.Father is { } father) rows.Add(father);
        if (me.Mother is { } mother) rows.Add(mother);
        rows.AddRange(PersonCollection.Instance.Persons.Values.Where(p => p.Appellation is Appellation.DeadWife or Appellation.DeadHusband));
        if (me.Lover is { } lover) rows.Add(lover);
        if ((me.Father ?? me.Mother) is { } parent) rows.AddRange(parent.Children.Where(c => c != me));
        rows.AddRange(me.Children);
        return rows;
    }

    /// <summary>
    /// The people of a person's detail view: its lover, then its children, leaving out the player and
    /// anyone with no relation left (a former partner, an abandoned child). So a son's wife, who has no
    /// row of her own, is found under her husband.
    /// </summary>
    public static List<Person> DetailPeople(Person person)
    {
        var people = new List<Person>();
        if (person.Lover is { } lover && Placed(lover)) people.Add(lover);
        people.AddRange(person.Children.Where(Placed));
        return people;
    }

    /// <summary>
    /// What a person owns, as the detail view lists it: living pets (a dead pet stays in its owner's list
    /// but is not shown), then property, cars, vessels and aircraft, each in its stored order.
    /// </summary>
    public static List<AssetLine> DetailPossessions(Person person)
    {
        // The assets screen's lines, one kind at a time, so the order here does not depend on its order.
        var lines = new List<AssetLine>();
        lines.AddRange(AssetLine.Of(new Person { Pets = person.Pets.Where(p => !p.Scrapped).ToList() }));
        lines.AddRange(AssetLine.Of(new Person { RealEstates = person.RealEstates }));
        lines.AddRange(AssetLine.Of(new Person { Cars = person.Cars }));
        lines.AddRange(AssetLine.Of(new Person { Yachts = person.Yachts }));
        lines.AddRange(AssetLine.Of(new Person { Aircraft = person.Aircraft }));
        return lines;
    }

    static bool Placed(Person p) => p.Appellation is not (Appellation.None or Appellation.Stranger or Appellation.Me);

    /// <summary>A row's caption: the name and the kinship word.</summary>
    public static string Caption(Person person) => Utility.Text.Format("{0} ({1})", person.ShownName, person.LocAppellation);

    /// <summary>
    /// Whose portrait sits beside a row's own: the lover of anyone but the parents and the player's own
    /// lovers (so a married child shows its spouse); none otherwise.
    /// </summary>
    public static Person? LoverPortrait(Person person) =>
        person.Appellation is >= Appellation.Father and <= Appellation.Wife ? null : person.Lover;

    /// <summary>The relationship bar's fill, 0 to 1; none for the dead, whose bar is hidden.</summary>
    public static float? Bar(Person person) => person.IsDead ? null : person.Relationship / 100f;

    /// <summary>"Date" (the blind date) is open to an adult without a lover.</summary>
    public static bool DateOpen(Person? me) => me != null && me.Age >= AdultAge && me.Lover == null;

    /// <summary>"Adoption" is open to adults; the adoption itself asks more.</summary>
    public static bool AdoptionOpen(Person? me) => me != null && me.Age >= AdultAge;
}
