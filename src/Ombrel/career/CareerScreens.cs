namespace Ombrel;

/// <summary>The careers' entries of the activities menu: the driving test, the quiz, social assistance and the police station.</summary>
public static class CareerScreens
{
    public static void Plug()
    {
        ActivityMenu.Fill(ActivityMenu.DrivingLicense, () => DrivingLicensePanel.ShowDrivingLicenseDialog(ActivityMenu.LicenceNeedsCost));
        ActivityMenu.Fill(ActivityMenu.SuperBrain, SuperBrainPanel.EnterSuperBrain);
        ActivityMenu.Fill(ActivityMenu.SocialSecurityInstitution, SocialSecurityInstitutionPanel.ShowSocialAssistanceDialog);
        ActivityMenu.Fill(ActivityMenu.ChangeFirstName, () => PoliceStationPanel.ChangeFirstName());
        ActivityMenu.Fill(ActivityMenu.ChangeLastName, () => PoliceStationPanel.ChangeLastName());
    }
}
