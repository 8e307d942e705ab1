namespace Ombrel;

/// <summary>One prize tier of the scratch card: the name printed under the scratch layer and the money it pays.</summary>
public readonly record struct RewardDetail(string Text, int Money);
