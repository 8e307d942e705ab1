/*
 * Checks that widgets built from templates use the same font systems and textures as code that
 * asks Fonts and Assets directly. The comparisons are by reference, since an equal copy would
 * still be a second one in memory.
 */
using FontStashSharp;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

[Collection("Screen")]
public sealed class TemplateSharingTests
{
    /// <summary>
    /// Taking the fixture makes xUnit create the shared game host before these tests run; its value
    /// is not needed.
    /// </summary>
    public TemplateSharingTests(GameHostFixture game) => _ = game;

    static FontSystem? SystemOf(SpriteFontBase? font) => (font as DynamicSpriteFont)?.FontSystem;

    [WindowFact]
    public void TemplatesDrawWithTheVeryFontSystemsOfCode()
    {
        var cover = Templates.Instantiate(LoadingPanel.Template)!;
        var bold = Assert.IsAssignableFrom<Label>(cover.Find("BackImage/Content1"));
        var regular = Assert.IsAssignableFrom<Label>(cover.Find("BackImage/Content2"));
        // SystemOf gives null for other kinds of font, and two nulls would pass as the same.
        Assert.NotNull(SystemOf(Fonts.Regular(26)));
        Assert.Same(SystemOf(Fonts.Regular(26)), SystemOf(regular.Font));
        Assert.Same(SystemOf(Fonts.Bold(30)), SystemOf(bold.Font));
        Assert.NotSame(SystemOf(regular.Font), SystemOf(bold.Font));
    }

    [WindowFact]
    public void TemplatePicturesAreTheAssetCachesPremultipliedCopies()
    {
        var main = Templates.Instantiate(GameScene.MainScreenTemplate)!;
        var icon = Assert.IsType<Image>(main.Find("Property/Happiness/Icon"));
        var region = Assert.IsAssignableFrom<TextureRegion>(icon.Renderable);
        Assert.Same(Assets.LoadTexture("UI/Icon/Happiness"), region.Texture);

        // Premultiplied: no pixel is brighter in a channel than its own alpha allows.
        var pixels = new Microsoft.Xna.Framework.Color[region.Texture.Width * region.Texture.Height];
        region.Texture.GetData(pixels);
        // A fully opaque picture would pass the next check trivially, so some transparency is
        // required first.
        Assert.Contains(pixels, p => p.A < 255);
        Assert.All(pixels, p => Assert.True(p.R <= p.A && p.G <= p.A && p.B <= p.A));
    }
}
