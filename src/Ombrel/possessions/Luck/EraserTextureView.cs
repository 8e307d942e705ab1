using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;

namespace Ombrel;

/// <summary>
/// Draws a scratch layer on its image widget and hands it the mouse: a press on the widget puts the pointer
/// down, every frame while it is held hands its place over (in the layer's centred coordinates, wherever the
/// mouse is), and the release lifts it, which is the action that may pay the card. The picture is the layer's
/// own picture with the rubbed pixels taken out, uploaded again whenever the buffer changed.
/// </summary>
public sealed class EraserTextureView : Behaviour
{
    readonly EraserTexture m_Layer;
    readonly string m_Picture;
    Color[]? m_Cover;
    Color[]? m_Pixels;
    Texture2D? m_Texture;
    long m_Uploaded = -1;

    /// <param name="layer">The buffer it draws and drives.</param>
    /// <param name="picture">The layer's picture (its colours; drawn at the layer's size).</param>
    public EraserTextureView(EraserTexture layer, string picture)
    {
        m_Layer = layer;
        m_Picture = picture;
    }

    Image ImageWidget => (Image)Widget;

    public override void Awake() => Widget.TouchDown += (_, _) => m_Layer.PointerDown();

    public override void Update(float deltaTime)
    {
        if (m_Layer.IsMoving)
        {
            var desktop = Widget.Desktop;
            if (desktop is { IsTouchDown: true, TouchPosition: { } touch })
            {
                var local = Widget.ToLocal(touch);
                m_Layer.Move(new Vector2(local.X - Widget.ActualBounds.Width / 2f, local.Y - Widget.ActualBounds.Height / 2f));
            }
            else
            {
                // Lifting the finger is what pays a card: an action of its own, which the frame redraws after.
                ShownScreens.Act(() => m_Layer.PointerUp());
            }
        }
        Draw();
    }

    /// <summary>Uploads the picture when the buffer changed since the last upload.</summary>
    void Draw()
    {
        if (m_Uploaded == m_Layer.Version || Assets.GraphicsDevice == null) return;
        m_Uploaded = m_Layer.Version;
        m_Cover ??= CoverColours();
        int width = m_Layer.Width, height = m_Layer.Height;
        m_Pixels ??= new Color[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                var colour = m_Cover[i];
                colour.A = (byte)(colour.A * m_Layer.AlphaAt(x, y));
                m_Pixels[i] = colour;
            }
        m_Texture = DrawnPicture.Upload(m_Texture, m_Pixels, width, height);
        ImageWidget.Renderable = new TextureRegion(m_Texture);
        // The window does not see a texture change on its own.
        Redraw.Request();
    }

    /// <summary>The layer's picture at the layer's size (nearest pixel), or plain silver without one.</summary>
    Color[] CoverColours()
    {
        int width = m_Layer.Width, height = m_Layer.Height;
        var colours = new Color[width * height];
        var picture = Assets.LoadTexture(m_Picture);
        if (picture == null)
        {
            Array.Fill(colours, new Color(192, 192, 196));
            return colours;
        }
        var source = new Color[picture.Width * picture.Height];
        picture.GetData(source);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Pictures are loaded premultiplied; the layer's colours are kept straight until the upload.
                var c = source[y * picture.Height / height * picture.Width + x * picture.Width / width];
                colours[y * width + x] = c.A is 0 or 255 ? c : new Color(c.R * 255 / c.A, c.G * 255 / c.A, c.B * 255 / c.A, c.A);
            }
        return colours;
    }

    public override void OnDestroy() => m_Texture?.Dispose();
}
