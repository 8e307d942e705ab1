using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>Draws dialogs in the window from the templates under "Dialog/".</summary>
public sealed class WindowDialogPresenter : IDialogPresenter
{
    readonly Widget m_Layer;

    public WindowDialogPresenter(Widget layer) => m_Layer = layer;

    public void Present(DialogData dialog, AnimType anim) { }
}
