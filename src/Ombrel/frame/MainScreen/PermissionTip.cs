using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The privacy and permission tip of some markets (template "Prefab/PermissionTip"): "Background/Option"
/// accepts it for good (the preference "IsShowPermissionTip" becomes 1, stored at once) and removes it;
/// "Background/Refuse" quits the game and leaves the preference at 0.
/// </summary>
public sealed class PermissionTip : Behaviour
{
    public const string Key = "IsShowPermissionTip";

    public override void Awake()
    {
        Bind<Button>("Background/Option").Click += (_, _) => Accept();
        Bind<Button>("Background/Refuse").Click += (_, _) => AppQuit.Quit();
    }

    public void Accept()
    {
        Prefs.SetInt(Key, 1);
        Scene.Destroy(Widget);
    }
}
