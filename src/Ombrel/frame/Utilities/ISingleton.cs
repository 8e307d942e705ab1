namespace MorvantUtility.Runtime;

/// <summary>A plain singleton of the utility library; told once, right after it is constructed.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}
