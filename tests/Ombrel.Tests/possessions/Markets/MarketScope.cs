namespace Ombrel.Tests.Possessions.Markets;

/// <summary>The four kinds of the markets, for tables that run over all of them.</summary>
public enum MarketKind
{
    Car,
    RealEstate,
    Yacht,
    Aircraft,
}

/// <summary>
/// A player of 30 with a job, a good name at the bank and money, on the headless game; the markets'
/// dialogs are pressed as a player would once they are on screen.
/// </summary>
public sealed class MarketScope : IDisposable
{
    readonly LifeTestScope m_Life;

    public MarketScope(long salary = 1_000_000, long money = 100_000_000, int moral = 60, int age = 30)
    {
        m_Life = new LifeTestScope(age);
        Me.Career.SetJob(JobType.Normal, 0, "星河科技", salary);
        Me.LifeStatus = LifeStatus.Employed;
        Me.Moral = moral;
        Me.BankAccount.Money = money;
    }

    public Person Me => m_Life.Me;

    public HeadlessGame Game => m_Life.Game;

    public IReadOnlyList<string> Log => m_Life.Log;

    public IReadOnlyList<DialogData> Dialogs() => m_Life.Dialogs();

    /// <summary>Steps until <paramref name="dialog"/> is on screen, closing what stands before it.</summary>
    public DialogData Open(DialogData dialog)
    {
        for (var i = 0; i < 50 && !dialog.IsOpen; i++)
        {
            if (Game.Dialogs.Top is { } other && other != dialog) other.Destroy();
            Game.Step();
        }
        Assert.True(dialog.IsOpen, dialog + " did not come on screen");
        return dialog;
    }

    /// <summary>Presses an option of a dialog once it is on screen, then runs a frame.</summary>
    public void Press(DialogData dialog, string option)
    {
        Open(dialog).Press(option);
        Game.Step();
    }

    /// <summary>The last dialog shown or waiting with this title.</summary>
    public DialogData? Last(string title) => Dialogs().LastOrDefault(d => d.Title == title);

    /// <summary>The purchase dialog of a kind's first item of its first maker, at the price its page asks.</summary>
    public static DialogData Purchase(MarketKind kind) => kind switch
    {
        MarketKind.Car => Purchase(CarKind.Instance),
        MarketKind.RealEstate => Purchase(RealEstateKind.Instance),
        MarketKind.Yacht => Purchase(YachtKind.Instance),
        _ => Purchase(AircraftKind.Instance),
    };

    static DialogData Purchase<TMaker, TItem, TOwned>(AssetKind<TMaker, TItem, TOwned> kind)
        where TMaker : class, ICatalogueMaker where TItem : class, ICatalogueItem where TOwned : AssetData
    {
        var offer = kind.Offers(kind.Makers[0])[0];
        return kind.ShowPurchase(offer.Item, offer.Price);
    }

    /// <summary>The player's records of a kind.</summary>
    public IReadOnlyList<AssetData> Owned(MarketKind kind) => kind switch
    {
        MarketKind.Car => Me.Cars,
        MarketKind.RealEstate => Me.RealEstates,
        MarketKind.Yacht => Me.Yachts,
        _ => Me.Aircraft,
    };

    /// <summary>The asset dialog of an owned record of a kind.</summary>
    public static DialogData AssetDialog(AssetData asset) => asset switch
    {
        CarData car => CarKind.Instance.ShowAssetDialog(car),
        RealEstateData estate => RealEstateKind.Instance.ShowAssetDialog(estate),
        YachtData yacht => YachtKind.Instance.ShowAssetDialog(yacht),
        _ => AircraftKind.Instance.ShowAssetDialog((AircraftData)asset),
    };

    public void Dispose() => m_Life.Dispose();
}
