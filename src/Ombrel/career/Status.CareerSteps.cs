namespace Ombrel;

// The yearly career steps of the player and the relatives; the job market and the army bring their bodies.
public sealed partial class Status
{
    public static void Demote(Person person)
    {
    }

    public static void AskRaiseMoney(Person person, bool active)
    {
    }

    public static void AskRaiseJob(Person person, bool active)
    {
    }
}
