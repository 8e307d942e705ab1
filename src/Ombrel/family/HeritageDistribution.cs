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
        var allocation = new AssetAllocation();
        foreach (var asset in person.Cars.Concat<AssetData>(person.Yachts).Concat(person.RealEstates).Concat(person.Aircraft))
            allocation.Distribution(beneficiary, asset);
        foreach (var pet in person.Pets.Where(p => !p.Scrapped)) allocation.Distribution(beneficiary, pet);
        person.Cars.Clear();
        person.Yachts.Clear();
        person.RealEstates.Clear();
        person.Aircraft.Clear();
        person.Pets.Clear();
        HandOver(person, allocation);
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
        var allocation = new AssetAllocation();
        void Deal<T>(List<T> list) where T : AssetData
        {
            foreach (var asset in list) allocation.Distribution(heirs[Utility.Random.GetRandom(heirs.Count)], asset);
            list.Clear();
        }
        Deal(person.Cars);
        Deal(person.Yachts);
        Deal(person.RealEstates);
        Deal(person.Aircraft);
        foreach (var pet in person.Pets.Where(p => !p.Scrapped)) allocation.Distribution(heirs[Utility.Random.GetRandom(heirs.Count)], pet);
        person.Pets.Clear();
        HandOver(person, allocation);
    }

    // Only a spouse inherits from the player's side: a partner who was not married to the player leaves nothing.
    static void ToPlayer(Person person, long cash)
    {
        if (person.Appellation is not (Appellation.Husband or Appellation.Wife)) return;
        var me = person.Lover!;
        TellInherited(person, cash, refresh: false);
        me.BankAccount.Money += cash;
        UserInfo.Instance.UpdateMoney(0);
        var allocation = new AssetAllocation();
        void Take<T>(List<T> list) where T : AssetData
        {
            foreach (var asset in list) allocation.Distribution(me, asset);
            list.Clear();
        }
        Take(person.Cars);
        Take(person.Yachts);
        Take(person.Aircraft);
        Take(person.RealEstates);
        foreach (var pet in person.Pets.Where(p => !p.Scrapped)) allocation.Distribution(me, pet);
        person.Pets.Clear();
        HandOver(person, allocation);
    }

    static void TellInherited(Person dead, long amount, bool refresh = true)
    {
        var number = Utility.Text.FormatNumber(amount);
        Dialog.Instance.ShowResultDialog(L.GetString("继承遗产"),
            Utility.Text.Format(L.GetString("你继承了你{0}的一笔遗产，共计{1}元"), dead.LocAppellation, number), Display.AddLast);
        PersonLog.Append(Utility.Text.Format(L.GetString("我继承了我{0}的一笔遗产，共计{1}元"), dead.LocAppellation, number));
        if (refresh) UserInfo.Instance.UpdateMoney(0);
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
                PersonLog.Append(Utility.Text.Format(L.GetString("我继承了我{0}{1}的{2}"), dead.LocAppellation, dead.Name, list));
                foreach (var asset in assets) Dialog.Instance.ShowInheritAssetDialog(asset, dead);
            }
            else
            {
                PersonLog.Append(Utility.Text.Format(L.GetString("我的{0}{1}继承了我{2}{3}的{4}"),
                    heir.LocAppellation, heir.Name, dead.LocAppellation, dead.Name, list));
            }
        }
    }
}
