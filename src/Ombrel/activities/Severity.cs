namespace Ombrel;

/// <summary>
/// How grave a sickness is. The members are named by the header the sickness notice shows, so the
/// names are Chinese; content writes them by name.
/// </summary>
public enum Severity
{
    轻微疾病 = 0,
    轻度疾病 = 1,
    中度疾病 = 2,
    重大疾病 = 3,
    绝症 = 4,
    心理疾病 = 5,
}
