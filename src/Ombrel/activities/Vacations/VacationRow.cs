namespace Ombrel;

/// <summary>One row of the holiday panel: its picture and name as the table stores them, and what a press opens.</summary>
public sealed record VacationRow(string Icon, string Name, Action Open);
