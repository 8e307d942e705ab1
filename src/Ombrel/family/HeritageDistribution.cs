namespace Ombrel;

/// <summary>
/// The estate of one death: by the player's will, or by the legal default for everyone else. A debt is
/// never inherited by default; loans pass only by will.
/// </summary>
public sealed class HeritageDistribution
{
    /// <summary>
    /// The dead player's will in favour of <paramref name="beneficiary"/>: the whole balance (negative
    /// too), every loan and every possession. The possessions leave the dead player's lists, so that no
    /// asset is owned twice after a reload.
    /// </summary>
    public void DesignationInheritance(Person person, Person beneficiary)
    {
        beneficiary.BankAccount.Money += person.BankAccount.Money;
        beneficiary.BankAccount.Loans.AddRange(person.BankAccount.Loans);
        Bequeath(person, () => beneficiary, person.Cars, person.Yachts, person.RealEstates, person.Aircraft);
    }

    /// <summary>The legal default: the living spouse, else the living children, receive the estate.</summary>
    public void DefaultInheritance(Person person)
    {
        var cash = System.Math.Max(person.BankAccount.Money, 0);
        var lover = person.Lover;
        if (lover == null || lover.IsDead) ToChildren(person, cash);
        else if (lover.IsMe()) ToPlayer(person, cash);
        else lover.BankAccount.Money += cash;
    }

    static void ToChildren(Person person, long cash)
    {
        var heirs = person.Children.Where(c => !c.IsDead).ToList();
        if (heirs.Count == 0) return;
        var share = cash / heirs.Count;
        foreach (var child in heirs)
        {
            child.BankAccount.Money += share;
            if (child.IsMe()) TellInherited(person, share);
        }
        Bequeath(person, () => heirs[Utility.Random.GetRandom(heirs.Count)], person.Cars, person.Yachts, person.RealEstates, person.Aircraft);
    }

    // Only a spouse inherits from the player's side: a partner who was not married to the player leaves nothing.
    static void ToPlayer(Person person, long cash)
    {
        if (person.Appellation is not (Appellation.Husband or Appellation.Wife)) return;
        var me = person.Lover!;
        TellInherited(person, cash);
        me.BankAccount.Money += cash;
        Bequeath(person, () => me, person.Cars, person.Yachts, person.Aircraft, person.RealEstates);
    }

    static void TellInherited(Person dead, long amount)
    {
        var number = Utility.Text.FormatNumber(amount);
        Dialog.Instance.ShowResultDialog(L.GetString("继承遗产"),
            Utility.Text.Format(L.GetString("你继承了你{0}的一笔遗产，共计{1}元"), dead.LocAppellation, number), Display.AddLast);
        PersonLog.Append(Utility.Text.Format(L.GetString("我继承了我{0}的一笔遗产，共计{1}元"), dead.LocAppellation, number));
    }

    /// <summary>
    /// Every possession of <paramref name="kinds"/>, kind by kind in the order given, then every living pet,
    /// goes to the heir <paramref name="heirOf"/> names for it (asked once per asset); each list is emptied
    /// after its kind, the pets' with the dead ones. Then the heirs receive their shares.
    /// </summary>
    static void Bequeath(Person dead, Func<Person> heirOf, params System.Collections.IList[] kinds)
    {
        var allocation = new AssetAllocation();
        foreach (var kind in kinds)
        {
            foreach (AssetData asset in kind) allocation.Distribution(heirOf(), asset);
            kind.Clear();
        }
        foreach (var pet in dead.Pets.Where(p => !p.Scrapped)) allocation.Distribution(heirOf(), pet);
        dead.Pets.Clear();
        HandOver(dead, allocation);
    }

    static string DisplayName(AssetData asset) => asset is PetData pet ? pet.NickName : asset.Name;

    static void HandOver(Person dead, AssetAllocation allocation)
    {
        var store = PersonCollection.Instance;
        foreach (var (heirId, assets) in allocation.GetResult())
        {
            if (assets.Count == 0 || store.FindPerson(heirId) is not { } heir) continue;
            foreach (var asset in assets) heir.AddAsset(asset);
            var list = string.Join(L.GetString("、"), assets.Select(DisplayName));
            if (heir.IsMe())
            {
                PersonLog.Append(Utility.Text.Format(L.GetString("我继承了我{0}{1}的{2}"), dead.LocAppellation, dead.ShownName, list));
                foreach (var asset in assets) Dialog.Instance.ShowInheritAssetDialog(asset, dead);
            }
            else
            {
                PersonLog.Append(Utility.Text.Format(L.GetString("我的{0}{1}继承了我{2}{3}的{4}"),
                    heir.LocAppellation, heir.ShownName, dead.LocAppellation, dead.ShownName, list));
            }
        }
    }
}
