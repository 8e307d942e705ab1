namespace Ombrel;

/// <summary>The symbols of the slot machine's reels; a reel names the symbol it stopped on by its member name.</summary>
public enum Slot
{
    Banana = 0,
    Cherry = 1,
    Watermelon = 2,
    Seven = 3,
}
