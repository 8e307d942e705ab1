using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The scene component form of a dictionary-translated label: attach it with
/// <c>Scene.AddBehaviour(label, new LocalizedLabel("确定"))</c>; the label is filled when the scene starts
/// it and again after every language change.
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    readonly string m_Description;

    public LocalizedLabel(string description) => m_Description = description;

    public Localization? Localization { get; private set; }

    public override void Awake()
    {
        if (Widget is Label label) Localization = new Localization(new MyraLabelText(label), m_Description);
        else Logger.Error("LocalizedLabel needs a label, not " + Widget.GetType().Name);
    }

    public override void Start() => Localization?.Start();
}
