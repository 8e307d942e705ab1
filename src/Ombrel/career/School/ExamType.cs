namespace Ombrel;

/// <summary>
/// The two school exams. The member name is also the once-a-year key under which the exam's result is
/// released, so a name must never change.
/// </summary>
public enum ExamType
{
    /// <summary>The junior exam, in the year the player turns 15.</summary>
    TheAcademicTestForTheJuniorHighSchoolStudents = 0,

    /// <summary>The college exam, in the year the player turns 18.</summary>
    TheNationalCollegeEntranceExamination = 1,
}
