namespace Ombrel;

// Prison, read from the player whoever the person is.
public sealed partial class Condition
{
    /// <summary>The sentence still to serve.</summary>
    public static bool PrisonYears(Expression e) => CalcExpression(Player.PrisinYears, e);

    public static bool TotalPrisonYears(Expression e) => CalcExpression(Player.AllPrisonYears, e);
}
