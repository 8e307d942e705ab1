namespace Ombrel;

/// <summary>
/// Where the lines people write about themselves go ("my sister found a job"): the life log's append,
/// set by the life log when it exists. Until then the lines are dropped.
/// </summary>
public static class PersonLog
{
    public static Action<string>? Sink { get; set; }

    public static void Append(string line) => Sink?.Invoke(line);
}
