using Ombrel.Engine;

namespace Ombrel;

public sealed partial class Person
{
    /// <summary>The portrait of a person being made: a random race, the stage of its age (age 1 already counts as a teenager).</summary>
    public Avatar? GetRandomAvatar()
    {
        var table = Database.Instance.GetDatabaseNoLocalization<AvatarDatabase>();
        if (table == null)
        {
            Logger.Info("没有找到头像数据库");
            return null;
        }
        var race = (Race)Utility.Random.GetRandom(3);
        var stage = LifeStatus == LifeStatus.Death ? AgeStage.Dead
            : Age <= 0 ? AgeStage.Infant
            : Age < 18 ? AgeStage.Teenager
            : Age < 60 ? AgeStage.YoungPeople
            : AgeStage.Elderly;
        return table.GetRandom(Gender, race, stage);
    }

    /// <summary>
    /// Moves the portrait to the stage of the person's age or death, keeping its race. A stage without
    /// a picture of that race and gender leaves the person without a portrait for good.
    /// </summary>
    public void CheckAvator()
    {
        if (m_Avatar == null) return;
        var table = Database.Instance.GetDatabaseNoLocalization<AvatarDatabase>();
        if (table == null) return;
        var stage = LifeStatus == LifeStatus.Death ? AgeStage.Dead
            : Age < 2 ? AgeStage.Infant
            : Age < 18 ? AgeStage.Teenager
            : Age < 60 ? AgeStage.YoungPeople
            : AgeStage.Elderly;
        if (m_Avatar.AgeStage == stage) return;
        m_Avatar = table.GetRandom(Gender, m_Avatar.Race, stage);
    }
}
