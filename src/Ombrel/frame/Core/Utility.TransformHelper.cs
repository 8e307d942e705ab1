using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

public static partial class Utility
{
    /// <summary>Scene helper for widget trees.</summary>
    public sealed class TransformHelper : MonoSingleton<TransformHelper>
    {
        /// <summary>
        /// Destroys every direct child of <paramref name="target"/>; they have left the tree when this returns,
        /// so a list can be refilled at once. Their components end with the frame, as every destroyed widget's do.
        /// </summary>
        public void DestoryAllChild(Widget target)
        {
            foreach (var child in Scene.Children(target).ToList())
            {
                Scene.Destroy(child);
                child.RemoveFromParent();
            }
        }
    }
}
