namespace Ombrel;

/// <summary>The question banks of one language: the two school exams, the television quiz and the driving test.</summary>
[ContentTable(ContentTableKind.Language)]
public sealed class QuestionDatabase
{
    public List<Question> TheAcademicTestForTheJuniorHighSchoolStudents = new();

    public List<Question> TheNationalCollegeEntranceExamination = new();

    public List<Question> SuperBrainQuestions = new();

    public List<Question> DrivingLicenseQuestions = new();

    public Question RandomTheAcademicTestForTheJuniorHighSchoolStudents() => Pick(TheAcademicTestForTheJuniorHighSchoolStudents);

    public Question RandomTheNationalCollegeEntranceExamination() => Pick(TheNationalCollegeEntranceExamination);

    public Question RandomSuperBrainQuestions() => Pick(SuperBrainQuestions);

    public Question RandomDrivingLicenseQuestion() => Pick(DrivingLicenseQuestions);

    static Question Pick(List<Question> bank) => bank[Utility.Random.GetRandom(bank.Count)];
}
