/*
 * Checks the loading cover, a picture that is wiped away after a set time. The first two tests
 * call FillGeometry directly, once for chosen points and once by sampling the whole picture to
 * compare the shown area with the amount. The last one builds a small widget in a headless scene,
 * attaches LoadingPanel to it and steps time forward to follow the wipe from full to gone.
 */
using Ombrel.Widgets;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel.Tests.Frame.MainScreen;

public sealed class LoadingCoverTests
{
    /// <summary>
    /// u runs from the left and v from the top, both 0 to 1. Horizontal origin 0 fills from the
    /// left: at amount 0.3 the point 0.2 is shown and 0.4 is not. Origin 1 fills from the right, so
    /// 0.8 lies 0.2 from the edge and is shown. Vertical origin 0 starts at the bottom, where v is
    /// 0.9.
    /// </summary>
    [Theory]
    // method, origin, amount, u, v, shown
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.2f, 0.5f, true)]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.4f, 0.5f, false)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.8f, 0.5f, true)]
    [InlineData(FillMethod.Vertical, 0, 0.3f, 0.5f, 0.9f, true)]
    [InlineData(FillMethod.Vertical, 0, 0.3f, 0.5f, 0.1f, false)]
    [InlineData(FillMethod.Vertical, 1, 0.3f, 0.5f, 0.1f, true)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, 0.9f, 0.8f, true)]   // near the bottom edge, a small angle
    [InlineData(FillMethod.Radial90, 0, 0.5f, 0.1f, 0.1f, false)]  // near the left edge, almost 90 degrees
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.1f, 0.9f, true)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.9f, 0.9f, false)]
    [InlineData(FillMethod.Radial360, 1, 0.25f, 0.9f, 0.6f, true)]
    [InlineData(FillMethod.Radial360, 1, 0.25f, 0.1f, 0.5f, false)]
    [InlineData(FillMethod.Radial360, 3, 0f, 0.5f, 0.5f, false)]
    [InlineData(FillMethod.Radial90, 2, 1f, 0.0f, 1.0f, true)]
    public void AFillShowsThePartItsMethodOriginAndAmountGive(FillMethod method, int origin, float amount, float u, float v, bool shown)
    {
        Assert.Equal(shown, FillGeometry.IsFilled(method, origin, amount, u, v));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Vertical)]
    [InlineData(FillMethod.Radial90)]
    [InlineData(FillMethod.Radial180)]
    [InlineData(FillMethod.Radial360)]
    public void TheShownShareOfThePictureFollowsTheAmount(FillMethod method)
    {
        for (int origin = 0; origin < FillGeometry.OriginCount(method); origin++)
            foreach (var amount in new[] { 0.25f, 0.5f, 0.75f })
            {
                int shown = 0, n = 60;
                // Samples the centres of a 60 by 60 grid, which keeps the points off the picture's
                // border. A horizontal fill of 0.25 shows 15 of the 60 columns, that is 900 of
                // 3600 points, a share of 0.25.
                for (int y = 0; y < n; y++)
                    for (int x = 0; x < n; x++)
                        if (FillGeometry.IsFilled(method, origin, amount, (x + 0.5f) / n, (y + 0.5f) / n)) shown++;
                var share = shown / (float)(n * n);
                // Radial fills cover a square's area unevenly by angle; the share still grows with the amount.
                Assert.InRange(share, amount - (method is FillMethod.Radial90 or FillMethod.Radial180 ? 0.22f : 0.06f), amount + (method is FillMethod.Radial90 or FillMethod.Radial180 ? 0.22f : 0.06f));
            }
    }

    [Fact]
    public void TheCoverIsGoneOneSecondAfterItsTimeAndPicksItsWipeAtRandom()
    {
        using var language = new LocalizationTestScope(shippedAssets: true);
        using var scene = HeadlessDialogPresenter.Install();
        // Built in code with the two children the cover binds; no template needs a window here.
        var widget = new MyraPanel { Id = "LoadingPanel" };
        // LoadingPanel finds its children by these ids, so they must be in place before the
        // behaviour is added.
        widget.Widgets.Add(new FillImage { Id = "LoadingImage" });
        widget.Widgets.Add(new MyraPanel { Id = "BackImage" });
        Scene.AddChild(Scene.Current!.Find("Overlays")!, widget);
        var cover = Scene.AddBehaviour(widget, new LoadingPanel { AnimTime = 2f });

        cover.StartUp();
        Assert.True(cover.IsCovering);
        Assert.Equal(1f, cover.FillAmount);
        // Method and origin are drawn at random, so only the range can be checked; the origins
        // allowed depend on the method that was drawn.
        Assert.InRange(cover.FillOrigin, 0, FillGeometry.OriginCount(cover.FillMethod) - 1);
        scene.StepSeconds(2.5);
        Assert.True(cover.IsCovering);
        // The cover stays full for AnimTime, 2 seconds, and then wipes for one second. At 2.5
        // seconds half the wipe is done, so about 0.5 is left, with some room for the step size.
        Assert.InRange(cover.FillAmount, 0.4f, 0.6f);
        // Brings the total to 3.1 seconds, just past the end of the wipe at 3.
        scene.StepSeconds(0.6);
        Assert.False(cover.IsCovering);
        Assert.False(widget.Visible);
        Assert.Equal(0f, cover.FillAmount);
    }
}
