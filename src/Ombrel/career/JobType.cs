namespace Ombrel;

/// <summary>The kind of a position. Company job ids and army rank ids overlap, so only this tells them apart.</summary>
public enum JobType
{
    Normal = 0,
    Military = 1,
}
