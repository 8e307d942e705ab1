namespace Ombrel;

/// <summary>
/// How a present is taken: <see cref="Age"/> is the middle band of ages (x to y, both in it); a younger
/// receiver takes the band <see cref="GenderEffect.Under"/>, an older one <see cref="GenderEffect.Above"/>.
/// </summary>
public sealed class CommodityEffect
{
    public Vector2Int Age;

    public GenderEffect Male = new();

    public GenderEffect Female = new();
}
