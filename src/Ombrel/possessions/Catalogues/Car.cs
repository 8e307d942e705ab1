namespace Ombrel;

/// <summary>A car of the car catalogue; owned cars copy its name and model and keep its id.</summary>
public sealed class Car : ICatalogueItem
{
    public int InstanceID;

    public string Name = string.Empty;

    /// <summary>The market price, also the value of a car given by an event.</summary>
    public int Price;

    /// <summary>The paint, "#RRGGBB"; shown by no screen.</summary>
    public string Color = string.Empty;

    /// <summary>The class, which gives the picture.</summary>
    public CarModel Model;

    /// <summary>Upkeep; despite its name the yearly settlement charges it once a year as it stands.</summary>
    public int MonthExpense;

    int ICatalogueItem.CatalogueId => InstanceID;

    string ICatalogueItem.Name => Name;
}
