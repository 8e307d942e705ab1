namespace Ombrel;

/// <summary>
/// The screens and actions the family panel hands over to: the blind date, adoption and the pets behind
/// its fixed buttons, the lover's stages, the baby request, the urging of a grown child, the gift shop and
/// the training courses. Each folder that builds one fills its slot; until then the player gets a plain
/// notice and nothing changes. The person argument is the relative the action is for.
/// </summary>
public static class FamilySlots
{
    /// <summary>The blind date: the date dialog for a candidate the relatives found.</summary>
    public static readonly ScreenSlot<DateOffer> BlindDate = new("Family/BlindDate", offer =>
        Notice(offer.Header, Utility.Text.Format(L.GetString("你认识了{0}，{1}岁"), offer.Person.ShownName, offer.Person.Age)));

    /// <summary>The adoption notice and offer.</summary>
    public static readonly ScreenSlot Adoption = new("Family/Adoption", () =>
        Notice(L.GetString("领养"), L.GetString("你打听了领养的事，还没有下文")));

    /// <summary>The player's pets.</summary>
    public static readonly ScreenSlot Pet = new("Family/Pet", () =>
        Notice(L.GetString("宠物"), L.GetString("你想去看看宠物，却被别的事耽搁了")));

    /// <summary>"求婚": the proposal to the courting lover.</summary>
    public static readonly ScreenSlot<Person> ProposeMarriage = new("Family/ProposeMarriage", lover =>
        Notice(L.GetString("求婚"), Utility.Text.Format(L.GetString("你想向{0}求婚，话到嘴边又咽了回去"), lover.ShownName)));

    /// <summary>"计划婚礼": the wedding plan with the fiancé or fiancée.</summary>
    public static readonly ScreenSlot<Person> PlanWedding = new("Family/PlanWedding", lover =>
        Notice(L.GetString("准备婚礼"), Utility.Text.Format(L.GetString("你和{0}商量了婚礼，还没有定下来"), lover.ShownName)));

    /// <summary>"回顾婚礼": looking back on the wedding with the spouse.</summary>
    public static readonly ScreenSlot<Person> RenewWedding = new("Family/RenewWedding", lover =>
        Notice(L.GetString("回顾婚礼"), Utility.Text.Format(L.GetString("你和{0}翻看了当年的婚礼照片"), lover.ShownName)));

    /// <summary>"离婚": the divorce's confirmations, which end in <see cref="RelationshipPanel.ActuallyDevorce"/>.</summary>
    public static readonly ScreenSlot<Person> Divorce = new("Family/Divorce", lover =>
        Notice(L.GetString("离婚"), Utility.Text.Format(L.GetString("你和{0}谈了谈，决定再冷静一段时间"), lover.ShownName)));

    /// <summary>"生孩子": the baby request to a lover, which leads to <see cref="RelationshipPanel.HaveABaby"/>.</summary>
    public static readonly ScreenSlot<Person> HaveABaby = new("Family/HaveABaby", lover =>
        Notice(L.GetString("生孩子"), Utility.Text.Format(L.GetString("你和{0}商量了要孩子的事，还没有决定"), lover.ShownName)));

    /// <summary>"催促相亲" for a grown child.</summary>
    public static readonly ScreenSlot<Person> UrgeToFindLover = new("Family/UrgeToFindLover", child =>
        Notice(L.GetString("催促"), Utility.Text.Format(L.GetString("你催{0}去相亲，{0}说再考虑考虑"), child.ShownName)));

    /// <summary>"催促分手" for a grown child with a lover.</summary>
    public static readonly ScreenSlot<Person> UrgeToBreakUp = new("Family/UrgeToBreakUp", child =>
        Notice(L.GetString("催促"), Utility.Text.Format(L.GetString("你劝{0}分手，{0}没有表态"), child.ShownName)));

    /// <summary>"赠送": the gift shop for a relative older than one.</summary>
    public static readonly ScreenSlot<Person> Gifts = new("Family/Gifts", person =>
        Notice(L.GetString("赠送"), Utility.Text.Format(L.GetString("你想给{0}挑一份礼物，却没有找到合适的"), person.ShownName)));

    /// <summary>"培养": the training courses for a child.</summary>
    public static readonly ScreenSlot<Person> Training = new("Family/Training", child =>
        Notice(L.GetString("培养"), Utility.Text.Format(L.GetString("你替{0}打听了培训班，还没有报名"), child.ShownName)));

    /// <summary>Every slot of the family.</summary>
    public static IReadOnlyList<IScreenSlot> All { get; } = new IScreenSlot[]
    {
        BlindDate, Adoption, Pet, ProposeMarriage, PlanWedding, RenewWedding, Divorce, HaveABaby, UrgeToFindLover, UrgeToBreakUp, Gifts, Training,
    };

    static void Notice(string header, string body) => Dialog.Instance.ShowResultDialog(header, body, Display.AddLast);
}
