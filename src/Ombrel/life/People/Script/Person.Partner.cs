using Ombrel.Engine;

namespace Ombrel;

// A relative's partner and children of its own.
public sealed partial class Person
{
    /// <summary>The share of partners of the person's own gender.</summary>
    public const double SameGenderPartnerShare = 0.0538;

    /// <summary>
    /// The partner search of a relative, yearly from 24 and when the player urges it: one year in five a
    /// new person of about the same age (at least 18) becomes the partner, linked both ways and named
    /// through the kinship table. Nothing while a partner id is held, even one whose person has left
    /// the store.
    /// </summary>
    public void FindLover()
    {
        if (m_Lover.HasValue || MT19937.Real2() >= 0.2) return;
        var sameGender = MT19937.Real2() < SameGenderPartnerShare;
        var age = System.Math.Max(18, Age + Utility.Random.GetRandom(-5, 5));
        var gender = sameGender ? Gender : Gender == Gender.Female ? Gender.Male : Gender.Female;
        var partner = Make(gender, age, null, null);
        if (partner == null) return;
        // Naming the partner goes through this side only: linking back must not rename this person.
        SetLover(partner);
        partner.m_Lover = InstanceID;
        PersonLog.Append(Utility.Text.Format(L.GetString("我的{0}{1}与{2}岁的{3}相爱了"), LocAppellation, ShownName, partner.Age, partner.ShownName));
    }

    /// <summary>
    /// The yearly try for a child with the partner. False when the couple is past the age for it this
    /// year, which also ends the relative's year before any support of the player.
    /// </summary>
    internal bool TryForABaby()
    {
        if (!m_Lover.HasValue || MT19937.Real2() >= 0.2 || Children.Count > 1) return true;
        if (Lover is not { } partner || partner.LifeStatus == LifeStatus.Prison) return true;
        if (partner.Age > 50 || Age > 50) return false;
        if (BeingPregnant || partner.BeingPregnant || Gender == partner.Gender) return true;
        if (partner.IsMe())
        {
            RelationshipPanel.HaveABaby(this, false);
            return true;
        }
        if (RelationshipMap.IsBrotherOrSister(this) || RelationshipMap.IsBrotherOrSister(partner)) return true;
        if (MT19937.Real2() < ConceptionChance(PregnancyProbability, partner.PregnancyProbability))
        {
            var woman = Gender == Gender.Female ? this : partner;
            woman.BeingPregnant = true;
            PersonLog.Append(Utility.Text.Format(L.GetString("我的{0}{1}怀孕了"), woman.LocAppellation, woman.ShownName));
        }
        return true;
    }

    /// <summary>The chance of a couple's child in one try, from both fertilities in percent: a single-precision quotient, never a whole-number one.</summary>
    public static float ConceptionChance(int fertility, int partnerFertility) => (float)(fertility * partnerFertility) / 10000f;
}
