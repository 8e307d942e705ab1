using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>Lets a template close itself, or the widget held in <see cref="Market"/>.</summary>
public sealed class DestroySelf : Behaviour
{
    public Widget? Market;

    public void DestroyMySelf() => Scene.Destroy(Widget);

    public void DestroyParent()
    {
        if (Market != null) Scene.Destroy(Market);
    }
}
