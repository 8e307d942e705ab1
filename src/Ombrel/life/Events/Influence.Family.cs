using Ombrel.Engine;

namespace Ombrel;

// Love and family: the relatives' relationships, new people met, the stages of a couple and children.
public static partial class Influence
{
    public static void InfluenceFatherRelationship(int value)
    {
        if (Player.Me?.Father is { } father) father.Relationship += value;
    }

    public static void InfluenceMotherRelationship(int value)
    {
        if (Player.Me?.Mother is { } mother) mother.Relationship += value;
    }

    /// <summary>The mother's change first, then the father's.</summary>
    public static void InfluenceParentRelationship(int value1, int value2)
    {
        InfluenceMotherRelationship(value1);
        InfluenceFatherRelationship(value2);
    }

    public static void InfluenceLoverRelationship(int value)
    {
        if (Player.Me?.Lover is { } lover) lover.Relationship += value;
    }

    /// <summary>One child drawn uniformly.</summary>
    public static void InfluenceChildRelationship(int value)
    {
        var children = Player.Me?.Children;
        if (children == null || children.Count == 0) return;
        children[Utility.Random.GetRandom(children.Count)].Relationship += value;
    }

    public static void ShowPayCourtToSomeoneDialog(PayCourtTo court, Gender gender, int age, string title, string content)
    {
        if (Stranger(gender, age, "ShowPayCourtToSomeoneDialog") is { } person)
            EffectSlots.PayCourtToSomeone.Open(new DateOffer(person, title, content, court));
    }

    /// <summary>A stranger from the player's university, reading what the player reads.</summary>
    public static void ShowPayCourtToClassmateDialog(PayCourtTo court, Gender gender, int age, string title, string content)
    {
        if (Stranger(gender, age, "ShowPayCourtToClassmateDialog") is not { } person) return;
        person.University = Player.Me?.University;
        person.Major = new List<string>(Player.Me?.Major ?? new List<string>());
        EffectSlots.PayCourtToClassmate.Open(new DateOffer(person, title, content, court));
    }

    /// <summary>The age runs from x to below y. The two answers are the hook-up dialog's own; the records are not run.</summary>
    public static void ShowHookUpSomeoneDialog(Gender gender, IntPair age, Result go, Result notMyType, string title, string content)
    {
        if (Stranger(gender, Utility.Random.GetRandom(age.x, age.y), "ShowHookUpSomeoneDialog") is { } person)
            EffectSlots.HookUp.Open(new HookUpOffer(person, title, content));
    }

    /// <summary>A child of 0 to 3 joins the player, and the lover when there is one, with no notice.</summary>
    public static void AdoptionSomeone()
    {
        var gender = (Gender)Utility.Random.GetRandom(2);
        if (Stranger(gender, Utility.Random.GetRandom(4), "AdoptionSomeone") is not { } child) return;
        child.Appellation = gender == Gender.Female ? Appellation.FosterDaughter : Appellation.FosterSon;
        Player.Me?.AddChild(child);
        Player.Me?.Lover?.AddChild(child);
    }

    public static void ProposeMarriage()
    {
        if (Player.Me?.Lover is { } lover) lover.Appellation = lover.Gender == Gender.Female ? Appellation.Fiancée : Appellation.Fiancé;
    }

    public static void GetMarried()
    {
        if (Player.Me?.Lover is { } lover) lover.Appellation = lover.Gender == Gender.Female ? Appellation.Wife : Appellation.Husband;
    }

    /// <summary>
    /// A try for a child with the lover: a couple of one gender cannot, a False try or a pregnancy under
    /// way comes to nothing, otherwise the woman of the two chooses whether to keep it. A lover who has
    /// died is no partner for it.
    /// </summary>
    public static void Pregnant(Bool value)
    {
        if (Player.Me is not { } me || me.Lover is not { IsDead: false } lover) return;
        if (lover.Gender == me.Gender)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("发生了什么？"), L.GetString("很可惜，你们暂时不能生出孩子。"), Display.AddLast);
            return;
        }
        if (value == Bool.False || me.BeingPregnant || lover.BeingPregnant)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("再加把劲"), L.GetString("你们努力了很久，并没有什么反应"), Display.AddLast);
            return;
        }
        if (me.Gender == Gender.Female)
        {
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我怀了{0}的孩子"), lover.ShownName));
            RelationshipPanel.ShowPregnancyDialog(me);
        }
        else
        {
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("{0}怀了我的孩子"), lover.ShownName));
            RelationshipPanel.ShowPregnancyDialog(lover);
        }
    }

    public static void BreakUp()
    {
        if (Player.Me?.Lover is { } lover) RelationshipPanel.BreakUp(lover);
    }

    public static void CancelEngagement()
    {
        if (Player.Me?.Lover is { } lover) RelationshipPanel.CallOffMarriage(lover);
    }

    public static void Divorce()
    {
        if (Player.Me?.Lover is { } lover) RelationshipPanel.ActuallyDevorce(lover);
    }

    /// <summary>The miscarriage ends the pregnancy too: no child follows it at the next year.</summary>
    public static void Abortion()
    {
        if (Player.Me is not { } me) return;
        me.Abortion();
        me.BeingPregnant = false;
    }

    /// <summary>
    /// A new stranger without parents; none when no person can be made, with the one notice that tells
    /// the player so and one line naming the effect: the screen it was made for does not open.
    /// </summary>
    static Person? Stranger(Gender gender, int age, string effect)
    {
        var person = Person.MakeOrNotify(gender, age, null, null);
        if (person == null) Logger.Info("\"" + effect + "\" met nobody: no person could be made");
        return person;
    }
}
