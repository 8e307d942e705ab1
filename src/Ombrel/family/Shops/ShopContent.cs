using Ombrel.Engine;

namespace Ombrel;

/// <summary>What the gift and course catalogues share: the content check's price rule, and names put into their texts.</summary>
public static class ShopContent
{
    /// <summary>A price range drawn from its low end up to (not including) its high end: low to high, and above nothing.</summary>
    public static void RequirePrice(ContentReport report, string record, Vector2Int price)
    {
        ContentRules.RequireRange(report, record, price);
        if (price.x <= 0) report.Error(record, "not a positive price");
    }

    /// <summary>
    /// A catalogue text with the person's name put in for {0}; a text the check would have refused (a stray
    /// brace, a second placeholder) gives <paramref name="fallback"/> and a log line, not a lost action.
    /// </summary>
    public static string Fill(string text, string name, string fallback, string owner)
    {
        try
        {
            return Utility.Text.Format(text, name);
        }
        catch (FormatException e)
        {
            Logger.Error(owner + ": the text \"" + text + "\" cannot take a name (" + e.Message + "); shown as \"" + fallback + "\"");
            return Utility.Text.Format(fallback, name);
        }
    }
}
