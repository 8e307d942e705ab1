namespace Ombrel;

/// <summary>A bound plug-in class: its static methods called by name.</summary>
public interface IMarketPlugin
{
    void CallStatic(string method, params object[] args);
}
