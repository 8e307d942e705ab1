namespace Ombrel;

/// <summary>A fish that bites at a spot, named by its <see cref="Fish.InstanceId"/>.</summary>
public sealed class FishPara
{
    public int Id;
}
