/*
 * Kills either the player or the player's father and checks that the resulting notice starts with
 * that person's portrait in grey and holds no other image.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.Death;

public sealed class DeathNoticePortraitTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNoticeOpensWithTheGreyPortraitOfTheOneWhoDied(bool player)
    {
        using var scope = new LifeTestScope(age: 40);
        var dead = player ? scope.Me : LifeTestScope.Relative(Appellation.Father, Gender.Male, 70);
        Assert.NotNull(dead.Avatar);
        // Taken before the death, so the notice is compared with the portrait the person had while
        // alive.
        var portrait = AvatarDatabase.PicturePath(dead.Avatar!);
        dead.Dead(L.GetString("自然死亡"));
        // The title differs with who died, so either is accepted; Single also fails if two notices
        // appear.
        var notice = scope.Dialogs().Single(d => d.Title is "噩耗" or "死亡通知书");
        var first = notice.Rows[0];
        Assert.Equal((DialogRowKind.Image, portrait, true), (first.Kind, first.Picture, first.Gray));
        Assert.Single(notice.Rows, r => r.Kind == DialogRowKind.Image);
        // A relative's notice shows the relative, not the player (a man of 40 looks unlike one of 70).
        if (!player) Assert.NotEqual(AvatarDatabase.PicturePath(scope.Me.Avatar!), portrait);
    }
}
