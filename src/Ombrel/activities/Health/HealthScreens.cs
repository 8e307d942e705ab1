namespace Ombrel;

/// <summary>The health entries of the activities menu: the doctors, the alchemist, the therapies, rehabilitation and plastic surgery.</summary>
public static class HealthScreens
{
    public static void Plug()
    {
        ActivityMenu.Fill(ActivityMenu.Doctor, () => DoctorsPanel.SwitchDoctorType(1));
        ActivityMenu.Fill(ActivityMenu.WitchDoctor, () => DoctorsPanel.SwitchDoctorType(2));
        ActivityMenu.Fill(ActivityMenu.AlternativeDoctor, () => Panel.Of<TrationalDoctorPanel>(TrationalDoctorPanel.Template)?.ShowPanel());
        ActivityMenu.Fill(ActivityMenu.Rehab, () => Panel.Of<RehabPanel>(RehabPanel.Template)?.ShowPanel());
        ActivityMenu.Fill(ActivityMenu.Plastic, () => Panel.Of<Plastic>(Plastic.Template)?.ShowPanel());
    }
}
