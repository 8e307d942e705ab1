namespace Ombrel;

/// <summary>What a person carries of one sickness: its catalogue name and the years left.</summary>
public sealed class SickData
{
    public string Name = string.Empty;

    public int IllnessTime;

    public SickData()
    {
    }

    public SickData(string name, int illnessTime)
    {
        Name = name;
        IllnessTime = illnessTime;
    }
}
