/*
 * Command-line front end of DictionaryTool: it finds the repository root, takes the --root option
 * out of the arguments, builds the tool and switches on the first word left. Building the tool
 * already collects the source texts, so even help needs a root and pays for that scan. The exit
 * code is 0 on success, 1 when check or merge reports problems, and 2 when no root is found or the
 * command is not understood.
 */
using System.Text;
using Ombrel;
using Ombrel.Tools;

// The dictionary tool: see tools/README.md.
Console.OutputEncoding = new UTF8Encoding(false);
var arguments = args.ToList();
var rootAt = arguments.IndexOf("--root");
string root;
try
{
    // The search goes upwards from the given folder, so a folder inside the repository works too.
    // A --root with nothing after it falls back to the current folder.
    root = DictionaryTool.FindRepoRoot(rootAt >= 0 && rootAt + 1 < arguments.Count ? arguments[rootAt + 1] : Directory.GetCurrentDirectory());
}
catch (DirectoryNotFoundException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
// Dropping the option and its value before the command is read lets --root stand anywhere.
// Math.Min keeps the range inside the list: with --root last of 3 arguments, 3 - 2 = 1 entry is
// removed.
if (rootAt >= 0) arguments.RemoveRange(rootAt, Math.Min(2, arguments.Count - rootAt));

var command = arguments.Count > 0 ? arguments[0] : "help";
var tool = new DictionaryTool(root);
switch (command)
{
    case "check":
    {
        var failed = false;
        foreach (var language in tool.Languages())
        {
            var missing = tool.Missing(language);
            Console.WriteLine(language + ": " + (missing.Count == 0 ? "complete" : missing.Count + " texts without a translation") +
                              " (" + tool.Sources.Texts.Count + " source texts, " + tool.Unused(language).Count + " unused entries)");
            foreach (var text in missing) Console.WriteLine("  " + text.Key + "  " + Escape(text.Text) + "  [" + string.Join(", ", text.Origins) + "]");
            // The failure is only remembered here, so the remaining languages and the content
            // checks are still reported before the command ends.
            failed |= missing.Count > 0;
        }
        var errors = ContentCheck.Run(tool.AssetsRoot).ToList();
        var realNames = Path.Combine(root, RealNameCheck.ListPath);
        if (File.Exists(realNames)) RealNameCheck.Run(tool.AssetsRoot, RealNameCheck.ReadList(File.ReadAllText(realNames)), errors);
        foreach (var error in errors) Console.WriteLine("content: " + error);
        foreach (var pool in EventContentCheck.PoolsAwaitingScreens(tool.AssetsRoot))
            Console.WriteLine("note: shows a plain notice until its screen lands: " + pool);
        // The notes, unlike the content errors, leave the exit code alone.
        if (tool.Sources.ComputedCalls.Count > 0)
            Console.WriteLine("note: " + tool.Sources.ComputedCalls.Count + " calls translate a computed text; their texts must come from marked tables or content: " +
                              string.Join(", ", tool.Sources.ComputedCalls));
        return failed || errors.Count > 0 ? 1 : 0;
    }
    // When the language is left out the guard fails and control reaches the default case, which
    // prints the usage and returns 2; merge and key behave the same way.
    case "missing" when arguments.Count > 1:
        foreach (var text in tool.Missing(arguments[1])) Console.WriteLine(text.Key + "=" + Escape(text.Text));
        return 0;
    case "merge" when arguments.Count > 2:
    {
        var problems = new List<string>();
        var count = tool.Merge(arguments[1], File.ReadAllText(arguments[2]), problems);
        foreach (var problem in problems) Console.Error.WriteLine(problem);
        Console.WriteLine(count + " translations written to " + Path.GetRelativePath(root, tool.DictionaryFile(arguments[1])));
        // Merge writes the usable lines even when others are rejected, so 1 does not mean that the
        // dictionary was left unchanged.
        return problems.Count > 0 ? 1 : 0;
    }
    case "sync":
        Console.WriteLine(tool.WriteSourceDictionary() + " entries written to " +
                          Path.GetRelativePath(root, tool.DictionaryFile(DictionaryTool.SourceLanguageName)));
        return 0;
    case "sources":
        foreach (var text in tool.Sources.Texts.OrderBy(t => t.Text, StringComparer.Ordinal))
            Console.WriteLine(text.Key + "  " + Escape(text.Text) + "  [" + string.Join(", ", text.Origins) + "]");
        return 0;
    case "key" when arguments.Count > 1:
        Console.WriteLine(MD5.Encrypt(arguments[1]));
        return 0;
    default:
        Console.WriteLine("""
            usage: dotnet run --project tools/Ombrel.Dictionary -- <command>
              check                     every language's missing translations and the content check; fails on any
              missing <Language>        key=source lines for the texts the language lacks (translate the right side)
              merge <Language> <file>   adds key=translation (or source=translation) lines to the language's dictionary
              sync                      rewrites the ChineseSimplified dictionary from the source texts
              sources                   lists every source text with where it was found
              key <text>                prints the dictionary key of a text
            options: --root <folder>    the repository (default: found above the current folder)
            """);
        return command == "help" ? 0 : 2;
}

// Keeps each text on one output line, which matters because merge splits its input at line breaks.
static string Escape(string text) => text.Replace("\r", "\\r").Replace("\n", "\\n");
