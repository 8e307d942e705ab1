using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>A Myra label as the text target of a localisation component.</summary>
public sealed class MyraLabelText : ILocalizedText
{
    readonly Label m_Label;

    public MyraLabelText(Label label) => m_Label = label;

    public Label Label => m_Label;

    public string? Text
    {
        get => m_Label.Text;
        set => m_Label.Text = value;
    }

    public bool IsGone => Scene.IsDestroyed(m_Label);

    public bool IsActive => Scene.IsLive(m_Label);

    /// <summary>Gives the label a dictionary-translated text and fills it at once.</summary>
    public static Localization Bind(Label label, string description)
    {
        var loc = new Localization(new MyraLabelText(label), description);
        loc.Start();
        return loc;
    }
}
