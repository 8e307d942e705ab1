using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The privacy and permission tip of some markets (template "Prefab/PermissionTip"): "Background/Option"
/// accepts it for good (the preference "IsShowPermissionTip" becomes 1, stored at once) and removes it;
/// "Background/Refuse" quits the game and leaves the preference at 0; "Background/Link" lets the player
/// read the privacy agreement first.
/// </summary>
public sealed class PermissionTip : Behaviour
{
    public const string Key = "IsShowPermissionTip";

    public override void Awake()
    {
        Clicks.Bind(Bind<Button>("Background/Option"), () => Accept());
        Clicks.Bind(Bind<Button>("Background/Refuse"), () => AppQuit.Quit());
        Scene.AddBehaviour(Bind<Button>("Background/Link"), new Hyperlink(this));
    }

    public void Accept()
    {
        Prefs.SetInt(Key, 1);
        Scene.Destroy(Widget);
    }
}

/// <summary>
/// The tip's link to the privacy agreement: the agreement opens to be read, in place of the tip, and its
/// "OK" brings the tip back, still to be answered.
/// </summary>
public sealed class Hyperlink : Behaviour
{
    public PermissionTip PermissionTip { get; }

    public Hyperlink(PermissionTip tip) => PermissionTip = tip;

    public override void Awake() => Clicks.Bind((Button)Widget, Open);

    public void Open()
    {
        if (GameCanvas.Shown?.SettingPanel is not { } settings) return;
        PermissionTip.Widget.Visible = false;
        settings.ReadPrivacyAgreement(() => PermissionTip.Widget.Visible = true);
    }
}
