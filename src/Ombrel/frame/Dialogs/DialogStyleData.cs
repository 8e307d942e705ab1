namespace Ombrel;

/// <summary>One dialog skin: asset paths of its four pictures and the title colour.</summary>
public sealed class DialogStyleData
{
    /// <summary>The frame picture.</summary>
    public string DialogBackground { get; set; } = "";

    /// <summary>The header band picture.</summary>
    public string Header { get; set; } = "";

    /// <summary>The header icon.</summary>
    public string Icon { get; set; } = "";

    /// <summary>The option button picture.</summary>
    public string Button { get; set; } = "";

    public DialogColor TitleColor { get; set; }
}
