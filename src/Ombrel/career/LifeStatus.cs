namespace Ombrel;

/// <summary>A person's life stage; saved as its number.</summary>
public enum LifeStatus
{
    Infant = 0,
    Student = 1,
    Unemployed = 2,
    Employed = 3,
    MilitaryService = 4,
    Retirement = 5,
    Prison = 6,
    Death = 7,
}
