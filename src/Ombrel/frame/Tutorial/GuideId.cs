namespace Ombrel;

/// <summary>The tutorial's steps, in the order the tutorial shows them.</summary>
public enum GuideId
{
    None = 0,
    NextYear = 1,
    Status = 2,
    Assets = 3,
    Relationships = 4,
    Activities = 5,
}
