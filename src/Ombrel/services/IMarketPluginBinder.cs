namespace Ombrel;

/// <summary>Binds a plug-in class by its full name; null when no such class is present.</summary>
public interface IMarketPluginBinder
{
    IMarketPlugin? Bind(string className);
}
