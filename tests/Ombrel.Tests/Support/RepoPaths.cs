using Ombrel.Tools;

namespace Ombrel.Tests.Support;

/// <summary>The repository the tests run from: the real source tree and the shipped assets.</summary>
public static class RepoPaths
{
    public static string Root { get; } = DictionaryTool.FindRepoRoot(AppContext.BaseDirectory);

    public static string Assets => Path.Combine(Root, "assets");
}
