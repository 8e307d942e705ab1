namespace Ombrel;

/// <summary>How receivers of one gender take a present, in three bands of age.</summary>
public sealed class GenderEffect
{
    /// <summary>Younger than the middle band.</summary>
    public SendGiftEffect Under = new();

    /// <summary>Within the middle band, both ends included.</summary>
    public SendGiftEffect Among = new();

    /// <summary>Older than the middle band.</summary>
    public SendGiftEffect Above = new();
}
