/*
 * Drives the main screen of a hosted game and checks its header, its property icons and its click
 * sound. Each test starts a life, changes state through the game's own calls or by writing fields,
 * then steps the host before it looks at the result, since clicks and animations need frames to
 * take effect. Widgets are looked up by path on each read, so a screen rebuilt in between is never
 * compared through an old reference. The host is shared through the fixture, so a test that
 * resizes the window or listens to a static event undoes that at its end.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Tests.Possessions.Settlement;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Frame.MainScreen;

/// <summary>The main screen's bill button, its grey icons in the dead mode, and the click every screen button gives.</summary>
[Collection("Screen")]
public sealed class MainScreenControlsWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>
    /// A missing widget fails here, at the lookup, and not later at the click; a subclass of Button
    /// is accepted.
    /// </summary>
    Button BillButton => Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Header/Bill"));

    /// <summary>
    /// IsType wants exactly an Image, and ToArray runs all six lookups at once, so a missing icon
    /// fails before any is examined.
    /// </summary>
    Image[] BarIcons => new[] { "Happiness", "Health", "IQ", "Looks", "EQ", "Moral" }
        .Select(a => Assert.IsType<Image>(m_Game.Find("MainScreen/Property/" + a + "/Icon"))).ToArray();

    [WindowFact]
    public void TheHeadersBillButtonOpensTheBillAtAnyTimeAndATapClosesIt()
    {
        m_Game.StartLife(20270521);
        PersonCollection.Instance.Reset();
        BillScene.Player();   // a settled year: a salary, costs, a loan
        ShownScreens.Redraw();
        foreach (var mode in new[] { "living", "dead" })
        {
            // The first pass runs on the life as started. The switch to death is made inside an
            // action, so the screen is redrawn when the action ends, and it must come second
            // because the life stays dead afterwards.
            if (mode == "dead") ShownScreens.Act(() => Status.SwitchLifeStatues(LifeStatus.Death));
            m_Game.Step(2);
            m_Game.Host.Click(BillButton);
            m_Game.Step(15);
            var bill = Assert.IsType<DialogData>(Current);
            Assert.Equal(("账单", "收入"), (bill.BandText, bill.Title));
            Assert.Equal(Utility.Text.FormatNumber("银行存款：¥{0}", UserInfo.Instance.Money), bill.Rows[0].Text);
            Assert.Contains(bill.Rows, r => r.Text.StartsWith("年薪：¥", StringComparison.Ordinal));
            Assert.Contains(bill.Rows, r => r.Text == "支出");
            Assert.Contains(bill.Rows, r => r.Text == "贷款项");
            if (mode == "living") m_Game.Showcase("51-bill-from-main-screen");
            // The tap goes to the bill's own frame, not to the button again, and the steps after
            // it let the closing finish before IsDestroyed is read.
            m_Game.Host.Click(FrameOf(bill));
            m_Game.Step(15);
            Assert.True(bill.IsDestroyed, "the bill stayed after a tap in the " + mode + " mode");
        }
    }

    [WindowTheory]
    [MemberData(nameof(Fits.WindowSizes), MemberType = typeof(Fits))]
    public void TheHeadersButtonsFitBesideTheLongestNameAndOccupation(int width, int height)
    {
        foreach (var language in new[] { SystemLanguage.ChineseSimplified, SystemLanguage.English })
        {
            // Runs again for each language, so the second pass measures a fresh life. The Chinese
            // pass makes no language switch and relies on this start leaving the game in Chinese.
            m_Game.StartTest(returningPlayer: true);
            var me = m_Game.StartLife(20270522);
            if (language != SystemLanguage.ChineseSimplified)
            {
                LocalizationManager.Instance.ChangeLanguage(language);
                LocalizationManager.Instance.DoLocalization();
            }
            // Wide values for each measured text: ten characters of name, a negative balance of
            // ten digits and a job with a company. They are written straight to the state, outside
            // an action, so nothing shows them until the Redraw below.
            me.LastName = "欧阳";
            me.FirstName = "林晓林晓林晓林晓";
            me.BankAccount.Money = -1_234_567_890;
            me.Age = 30;
            me.Career = new Ombrel.Career();
            me.LifeStatus = LifeStatus.Employed;
            me.Career.SetJob(JobType.Normal, 0, "星河科技", 300000);
            m_Game.Host.Resize(width, height);
            ShownScreens.Redraw();
            // Positions are only worth measuring after the new size and texts have been laid out,
            // hence the steps between Redraw and the first bounds.
            m_Game.Step(4);
            var header = m_Game.Find("MainScreen/Header")!;
            Fits.AssertButtonsInside(header, header, "the header at " + width + "x" + height + " in " + language);
            var buttons = new[] { BillButton, Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Header/Settings")) };
            var texts = new[] { "Name", "Age", "Occupation/Text", "Money" }.Select(p => Fits.OnScreen(header.Find(p)!)).ToList();
            // Two buttons against four texts make eight pairs; the buttons are compared with each
            // other separately below.
            foreach (var button in buttons)
                Assert.All(texts, t => Assert.False(t.Intersects(Fits.OnScreen(button)), button.Id + " covers a text of the header at " + width + "x" + height));
            Assert.False(Fits.OnScreen(buttons[0]).Intersects(Fits.OnScreen(buttons[1])));
            if (width == 540) m_Game.Showcase("51-header-" + language);
        }
        // Gives the shared window its default size back for the tests that follow.
        m_Game.Host.Resize(GameHost.DefaultWidth, GameHost.DefaultHeight);
    }

    [WindowFact]
    public void TheDeadModesIconsAreDrawnGreyThroughEveryRedrawAndANewLifeGivesThemBack()
    {
        m_Game.StartLife(20270523);
        ShownScreens.Act(() => Status.SwitchLifeStatues(LifeStatus.Death));
        ShownScreens.Redraw();   // a second drawing keeps them grey
        m_Game.Step(2);
        foreach (var icon in BarIcons)
        {
            Assert.True(GraphicHelper.IsGreyCopy(icon.Renderable), icon.Parent!.Id + " is not grey");
            // A white tint leaves a texture's colours as they are, so the grey has to come from
            // the pixels themselves.
            Assert.Equal(Color.White, icon.Color);
            var texture = ((TextureRegion)icon.Renderable!).Texture;
            // Reads the whole texture behind the region. Fully transparent pixels are left out
            // because their colour is not seen; (90, 90, 90, 255) passes and (90, 91, 90, 255)
            // fails.
            var pixels = new Color[texture.Width * texture.Height];
            texture.GetData(pixels);
            Assert.All(pixels.Where(p => p.A > 0), p => Assert.True(p.R == p.G && p.G == p.B, icon.Parent!.Id + " has a coloured pixel " + p));
        }
        m_Game.Showcase("51-dead-mode-grey-icons");

        EndOmbrel.StartNewLife();
        m_Game.Step(40);
        Assert.All(BarIcons, i => Assert.False(GraphicHelper.IsGreyCopy(i.Renderable), i.Parent!.Id + " stayed grey in the new life"));
    }

    [WindowFact]
    public void MainScreenAndPanelButtonsClickAsADialogsOptionsDo()
    {
        m_Game.StartLife(20270524);
        var clicks = new List<string>();
        void Heard(SoundModuleType group, AudioClip clip, AudioSource source)
        {
            // Sounds of other groups may play during the same steps, so only the UI group is kept.
            if (group == SoundModuleType.UISound) clicks.Add(clip.Name);
        }
        // The event is static and outlives the test, so the finally must remove the handler, or it
        // would go on collecting during later tests.
        AudioManager.Played += Heard;
        try
        {
            m_Game.Host.Click(m_Game.Find("MainScreen/Buttons/AssetsGroup/Button")!);   // a main-screen button
            m_Game.Step(20);
            m_Game.Host.Click(Panel.GetPanel<Asset>()!.Widget.Find("Card/Close")!);     // a panel's button
            m_Game.Step(20);
            m_Game.Host.Click(BillButton);
            m_Game.Step(15);
        }
        finally { AudioManager.Played -= Heard; }
        // Three presses must give exactly three click sounds: a silent button leaves 2, a doubled
        // one gives 4. Other UI sounds, such as those of opening panels, are not counted.
        Assert.Equal(3, clicks.Count(c => c == Clicks.Sound.ToString()));
        Assert.Equal(Clicks.Sound, new DialogOption("确定").Sound);   // the click of a dialog's option
    }
}
