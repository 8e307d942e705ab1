namespace Ombrel;

// The psychologist of the rehabilitation screen: the doctor's consultation for mental illness alone
// (Consultation.Psychological), charged from an earlier age than the medical doctor.
public sealed partial class RehabPanel
{
    /// <summary>The offer of two psychologists; none without a player or names.</summary>
    public static DialogData? ShowPsychologistDialog() => Consultation.Psychological.Offer();

    public static DialogData? Psychologist(string doctorname, int fee) => Consultation.Psychological.Consult(doctorname, fee, null);

    public static Treatment CureInfo(string sickName, string docname, long price) =>
        Consultation.Psychological.Treat(sickName, null, docname, price);
}
