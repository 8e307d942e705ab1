namespace Ombrel;

public sealed partial class Person
{
    public bool IsMe() => Appellation == Appellation.Me;

    /// <summary>
    /// Links a child to this parent (once) and names the child's relation to the player from this
    /// parent's. A child counts as younger than the player when it is no older; while no player exists
    /// yet every child counts as older. The relation is recomputed also for a child already listed.
    /// </summary>
    public void AddChild(Person? child)
    {
        if (child == null) return;
        var list = child.Gender == Gender.Female ? m_Daughters : m_Sons;
        if (!list.Contains(child.InstanceID)) list.Add(child.InstanceID);
        var me = PersonCollection.Instance.Me;
        var younger = me != null && me.Age >= child.Age;
        var basic = child.Gender == Gender.Female
            ? younger ? BasicAppellation.YoungDaughter : BasicAppellation.OldDaughter
            : younger ? BasicAppellation.YoungSon : BasicAppellation.OldSon;
        child.Appellation = RelationshipMap.GetAppellation(Appellation, basic);
    }

    /// <summary>Cuts a child off: it becomes a stranger and leaves the store at the next year turn.</summary>
    public void RemoveChild(Person? child)
    {
        if (child == null) return;
        child.Appellation = Appellation.Stranger;
        m_Sons.Remove(child.InstanceID);
        m_Daughters.Remove(child.InstanceID);
    }

    /// <summary>Links a partner one way (the partner's own link is left alone) and names its relation to the player.</summary>
    public void SetLover(Person? person)
    {
        if (person == null) return;
        m_Lover = person.InstanceID;
        person.Appellation = RelationshipMap.GetAppellation(Appellation,
            person.Gender == Gender.Female ? BasicAppellation.Wife : BasicAppellation.Husband);
    }

    /// <summary>Ends the link to the current partner, who becomes a stranger; nothing for anyone else.</summary>
    public void RemoveLover(Person? person)
    {
        if (person == null || Lover != person) return;
        person.Appellation = Appellation.Stranger;
        m_Lover = null;
    }
}
