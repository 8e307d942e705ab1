namespace Ombrel;

// The army's yearly step; its developer brings the body.
public sealed partial class Status
{
    public static void AskRaiseMilitaryRank(Person person)
    {
    }
}
