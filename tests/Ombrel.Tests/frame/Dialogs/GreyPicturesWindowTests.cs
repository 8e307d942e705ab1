/*
 * Brings about a death, or shows a pet's death notice directly, and checks that the picture in the
 * notice is drawn grey. Each test finds the notice's data, compares its first row's picture with
 * the expected path, then passes the notice to FirstPicture, which waits for it to open and
 * returns the drawn image. The path is that of the coloured picture, so the greyness has to be
 * checked on the drawn widget.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Frame.Dialogs;

/// <summary>The notices of a death draw the one who died in grey: a relative's portrait, a pet's breed.</summary>
[Collection("Screen")]
public sealed class GreyPicturesWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>The notice's one picture, drawn above its text as the notice's first row.</summary>
    Image FirstPicture(DialogData notice)
    {
        // Waits until the notice is open, but for at most 30 frames, so one that does not show
        // cannot hang the test. The 12 steps after it let the notice settle before it is measured.
        for (var i = 0; i < 30 && !notice.IsOpen; i++) m_Game.Step();
        m_Game.Step(12);
        var content = FrameOf(notice).Find("Content")!;
        // Fails for no visible picture as well as for two.
        var picture = Assert.Single(content.GetChildren(true, null).OfType<Image>(), i => i.Visible);
        var text = content.GetChildren(true, null).OfType<Label>().First(l => l.Visible && l.Text.Length > 0);
        Assert.True(Bounds(picture).Bottom <= Bounds(text).Top, "the picture is drawn below the notice's text");
        return picture;
    }

    [WindowFact]
    public void ARelativesDeathNoticeShowsTheRelativeInGrey()
    {
        var me = m_Game.StartLife(20270541);
        var father = me.Father!;
        // Read before the death, so the notice is compared with the portrait the father had while
        // alive.
        var portrait = AvatarDatabase.PicturePath(father.Avatar!);
        father.Dead(L.GetString("自然死亡"));
        // Found by its title in the whole queue, since it need not be the first entry; Single also
        // fails if the death was announced twice.
        var notice = Dialog.Instance.List.Select(e => e.Dialog).Single(d => d?.Title == "噩耗")!;
        Assert.Equal(portrait, notice.Rows[0].Picture);
        var picture = FirstPicture(notice);
        Assert.True(GraphicHelper.IsGreyCopy(picture.Renderable));
        m_Game.Showcase("51-relative-death-notice");
    }

    [WindowFact]
    public void ThePlayersDeathNoticeShowsThePlayerInGrey()
    {
        var me = m_Game.StartLife(20270543);
        var portrait = AvatarDatabase.PicturePath(me.Avatar!);
        // The player's own death raises a notice with another title, but its first row is again
        // the portrait.
        me.Dead(L.GetString("自然死亡"));
        var notice = Dialog.Instance.List.Select(e => e.Dialog).Single(d => d?.Title == "死亡通知书")!;
        Assert.Equal(portrait, notice.Rows[0].Picture);
        Assert.True(GraphicHelper.IsGreyCopy(FirstPicture(notice).Renderable));
        m_Game.Showcase("51-player-death-notice");
    }

    [WindowFact]
    public void APetsDeathNoticeShowsItsBreedInGrey()
    {
        m_Game.StartLife(20270542);
        var breed = Database.Instance.GetDatabase<PetDatabase>()!.FindPet(0)!;
        // The pet is built by hand from the first breed and given straight to the dialog, so the
        // player need not own one.
        var pet = new PetData(breed.Name, 0, breed.Price.x, 9, "狗", "旺财", 10, 80, 0, Gender.Male, 100);
        var notice = Dialog.Instance.ShowPetDeathDialog(pet);
        // The row keeps the breed's ordinary icon and marks it with the Gray flag.
        Assert.Equal((breed.Icon, true), (notice.Rows[0].Picture, notice.Rows[0].Gray));
        Assert.True(GraphicHelper.IsGreyCopy(FirstPicture(notice).Renderable));
        m_Game.Showcase("51-pet-death-notice");
    }
}
