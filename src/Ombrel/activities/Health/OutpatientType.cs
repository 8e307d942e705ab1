namespace Ombrel;

/// <summary>The clinic an operation is done at: each has its own price and success rate.</summary>
public enum OutpatientType
{
    General = 0,
    Expert = 1,
}
