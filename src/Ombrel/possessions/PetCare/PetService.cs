namespace Ombrel;

/// <summary>
/// A paid service for one pet, as grooming and horse training both sell it: which pets it serves, the
/// texts that differ between the two, the choice of a service with its price list, and the payment with
/// its effects. The services are the catalogue's grooming records, offered per breed.
/// </summary>
public sealed class PetService
{
    /// <summary>Grooming: every living pet but the horses; the list's bar is looks.</summary>
    public static readonly PetService Grooming = new(horses: false);

    /// <summary>Horse training: the living horses only; the list's bar is energy.</summary>
    public static readonly PetService HorseTraining = new(horses: true);

    readonly bool m_Horses;

    PetService(bool horses) => m_Horses = horses;

    static UserInfo Player => UserInfo.Instance;

    /// <summary>The translated band of the service's dialogs.</summary>
    public string Band => m_Horses ? L.GetString("马匹训练") : L.GetString("宠物美容");

    /// <summary>The pets the service takes, in the owner's list order.</summary>
    public List<PetData> Pets(Person? owner) => PetList.Living(owner).Where(p => PetList.IsHorse(p) == m_Horses).ToList();

    /// <summary>The list's bar of a pet, 0..1: energy out of its top for a horse, looks for any other pet.</summary>
    public float Bar(PetData pet) => m_Horses ? pet.Energy / PetData.MaxEnergy : pet.Looks / 100f;

    /// <summary>The entry: the notice that the player has no pet it takes, or true when its panel may open.</summary>
    public bool MayOpen()
    {
        if (Pets(Player.Me).Count > 0) return true;
        Dialog.Instance.ShowResultDialog(L.GetString("提示"), m_Horses ? L.GetString("你当前还没有马匹") : L.GetString("你当前还没有宠物"), Display.AddLast);
        return false;
    }

    /// <summary>The services offered for the pet's breed, in the breed's order; ids that name no service are left out.</summary>
    public static List<PetCosmetology> Offered(Pet? breed)
    {
        var services = Database.Instance.GetDatabase<PetCosmetologyDatabase>();
        if (breed?.PetCosmetologyParas is not { } paras || services == null) return new List<PetCosmetology>();
        return paras.Where(p => p != null).Select(p => services.FindPetCosmetology(p.PetCosmetologyInstanceId)).OfType<PetCosmetology>().ToList();
    }

    /// <summary>A row's press: the choice of a service, or the notice that the breed has none.</summary>
    public DialogData Choose(PetData petData)
    {
        var breed = PetList.Breed(petData);
        if (breed == null) CatalogueMiss.Report(nameof(PetDatabase), petData.InstanceId, petData, "it has no services");
        var offered = Offered(breed);
        if (offered.Count == 0) return Dialog.Instance.ShowResultDialog(Band, m_Horses ? L.GetString("该马匹当前并没有可以训练的项目") : L.GetString("该宠物当前并没有可以美容的项目"), Display.AddLast);
        return ShowCosmetologyDialog(petData, offered);
    }

    /// <summary>
    /// The choice: a drop-down of "service ¥cost", the first chosen. "选好了" pays for the chosen one when
    /// the player has the money, else the no-money notice.
    /// </summary>
    public DialogData ShowCosmetologyDialog(PetData petData, List<PetCosmetology> offered)
    {
        var choice = new DialogRow(DialogRowKind.Dropdown);
        choice.Choices.AddRange(offered.Select(s => Utility.Text.Format("{0} ¥{1}", s.Name, Utility.Text.FormatNumber(s.Cost))));
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(Band)
            .WithTitle(petData.NickName)
            .AddText(m_Horses ? L.GetString("选择一个马匹训练吧") : L.GetString("选择一个美容项目吧"))
            .AddRow(choice)
            .AddOption(L.GetString("选好了"), () =>
            {
                var service = offered[Math.Clamp(choice.Selected, 0, offered.Count - 1)];
                if (Player.Money < service.Cost) Dialog.Instance.ShowNoMoneyDialog();
                else ShowPetCosmetologyResult(petData, service);
            })
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The service: paid, the pet's bars changed by it (looks, health and mood within 0..100, energy within
    /// 0..200; its life is not touched), the player's happiness changed, the notice and the log line. A pet
    /// that is no longer the player's, or died meanwhile, is not served and nothing is paid.
    /// </summary>
    public DialogData? ShowPetCosmetologyResult(PetData petData, PetCosmetology selectPetCosmetology)
    {
        if (Player.Me is not { } me || !me.Owns(petData) || petData.Scrapped) return null;
        var service = selectPetCosmetology;
        Player.UpdateMoney(-(long)service.Cost);
        petData.ModifyLooks(service.Looks);
        petData.ModifyHealth(service.Health);
        petData.ModifyHappiness(service.Happiness);
        petData.ModifyEnergy(service.Energy);
        Player.UpdateHappiness(service.PlayerHappiness);
        var dialog = DialogData.TapToClose(DialogStyle.Activity)
            .WithBand(Band)
            .WithTitle(L.GetString("美好的生活"))
            .AddText(Utility.Text.Format(L.GetString("你花了¥{0}带着你的{1}做了{2}"), service.Cost, petData.NickName, service.Name));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我花了¥{0}带着我的{1}做了{2}"), service.Cost, petData.NickName, service.Name));
        return dialog;
    }
}
