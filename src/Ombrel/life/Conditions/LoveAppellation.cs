namespace Ombrel;

/// <summary>The stage of a love: going out, engaged, married.</summary>
public enum LoveAppellation
{
    Friend = 0,
    Wedding = 1,
    Married = 2,
}
