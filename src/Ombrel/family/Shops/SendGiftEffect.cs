namespace Ombrel;

/// <summary>What a present does for one band of receivers: the change of closeness and the thanks they may say.</summary>
public sealed class SendGiftEffect
{
    /// <summary>Added to the receiver's closeness to the player (which stays within 0..100).</summary>
    public int RelationshipValue;

    /// <summary>Replies, one drawn per present; {0} is the receiver's full name.</summary>
    public List<string> Reply = new();
}
