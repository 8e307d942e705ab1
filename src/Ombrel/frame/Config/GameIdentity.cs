using System.Runtime.CompilerServices;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// What the game calls itself towards the engine: the window's title, the data folder's name and the
/// environment variable that moves it. Given to the engine as soon as the game's code is loaded, so that
/// the desktop, the tests and the tools all find the same folder.
/// </summary>
public static class GameIdentity
{
    public const string Title = "Ombrel";
    public const string DataFolderName = "Ombrel";
    public const string DataFolderVariable = "OMBREL_DATA_DIR";

    // The game's own assembly is application code: naming itself once it is loaded is what the attribute is for.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void Apply()
    {
        DataPaths.UseNames(DataFolderName, DataFolderVariable);
        GameHost.Title = Title;
    }
}
