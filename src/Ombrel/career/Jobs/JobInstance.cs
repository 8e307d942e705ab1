using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>A drawn row of the job listings and the salary it is ordered by.</summary>
public readonly record struct JobInstance(int Salary, Widget Transform);
