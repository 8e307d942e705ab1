using Ombrel.Engine;

namespace Ombrel.Tests.Support;

/// <summary>The data folders the game cannot use, each made from a fresh temporary folder, with the reason it must give.</summary>
public static class UnusableFolders
{
    public static TheoryData<string, Func<string, string>, DataFolderProblem> All => new()
    {
        { "a file", t => MakeFile(Path.Combine(t, "Ombrel")), DataFolderProblem.IsAFile },
        { "a path under a file", t => Path.Combine(MakeFile(Path.Combine(t, "file")), "Ombrel"), DataFolderProblem.UnderAFile },
        { "a folder that cannot be created", _ => "/proc/self/Ombrel", DataFolderProblem.CannotBeCreated },
        { "a folder that takes no file", _ => "/proc/self", DataFolderProblem.NotWritable },
    };

    static string MakeFile(string path)
    {
        File.WriteAllText(path, "");
        return path;
    }
}
