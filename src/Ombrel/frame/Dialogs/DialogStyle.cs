namespace Ombrel;

/// <summary>The dialog skins. Member names name the skin pictures ("UI/Dialog/" + name + "Header").</summary>
public enum DialogStyle
{
    General = 0,
    Love = 1,
    Activity = 2,
    Danger = 3,
    Disease = 4,
    Family = 5,
    Prison = 6,
    Work = 7,
    Military = 8,
    Hospital = 9,
    Alchemist = 10,
    Death = 11,
    Exam = 12,
    School = 13,
    Assets = 14,
    Movie = 15,
    Reborn = 16,
}
