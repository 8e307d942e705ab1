using System.Text.RegularExpressions;

namespace Ombrel.Tests.Frame.MainScreen;

/// <summary>
/// Rules change state and never ask a view to draw: the frame redraws what is shown after every action.
/// This reads the game's source and fails on a rule file that names a view's drawing.
/// </summary>
public sealed class RulesNameNoViewTests
{
    /// <summary>
    /// A file is a view when it lives in the frame's screen folders, declares a panel or a scene component
    /// of a screen (a type deriving from <c>Panel</c> or <c>Behaviour</c>), or is a piece of the main screen,
    /// the header or the dialog builders (partials of <c>GameCanvas</c>, <c>PlayerInfo</c>, <c>Dialog</c>).
    /// Every other file is a rule file, a panel's partial that holds its operations
    /// (RelationshipPanel.Operations.cs) included.
    /// </summary>
    public static bool IsView(string relativePath, string source) =>
        ViewFolders.Any(relativePath.StartsWith) ||
        Regex.IsMatch(source, @"\bclass\s+\w+\s*:\s*(Panel|Behaviour)\b") ||
        Regex.IsMatch(source, @"\bpartial\s+class\s+(GameCanvas|PlayerInfo|Dialog)\b");

    static readonly string[] ViewFolders = { "frame/MainScreen/", "frame/Dialogs/", "frame/Widgets/", "frame/Demo/", "frame/Tutorial/" };

    /// <summary>The ways of asking a view to draw: its handle, its drawing pieces, and the redraws in disguise.</summary>
    static readonly Regex ViewCall = new(
        @"\.Shown\b|\bUpdate\w*UI\(|\bUpdateMoney\(0\)|\bRefreshFamilyList\b|\.Refresh\(\)|\.DrawFromState\(|\.DrawRows\(|\bResetPropertyBarColor\(|\bDeadImage\(|\b(GameCanvas|PlayerInfo)\.Instance\b",
        RegexOptions.Compiled);

    /// <summary>The view calls of one rule file's source, as "line: text".</summary>
    public static IEnumerable<string> ViewCalls(string source) =>
        source.Split('\n')
            .Select((line, i) => (Code: StripComment(line), Number: i + 1, Line: line.Trim()))
            .Where(l => ViewCall.IsMatch(l.Code))
            .Select(l => l.Number + ": " + l.Line);

    static string StripComment(string line)
    {
        var comment = line.IndexOf("//", StringComparison.Ordinal);
        return comment >= 0 ? line[..comment] : line;
    }

    [Fact]
    public void NoRuleFileNamesAView()
    {
        var root = Path.Combine(RepoPaths.Root, "src", "Ombrel");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("bin/") || relative.StartsWith("obj/")) continue;
            var source = File.ReadAllText(file);
            if (IsView(relative, source)) continue;
            found.AddRange(ViewCalls(source).Select(call => relative + ":" + call));
        }
        Assert.True(found.Count == 0, "Rule files that ask a view to draw (change state instead; the frame redraws after every action):\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("        PlayerInfo.Shown?.UpdateMoneyUI();")]
    [InlineData("        GameCanvas.Shown?.UpdateHappinessUI();")]
    [InlineData("        UserInfo.Instance.UpdateMoney(0);")]
    [InlineData("        Panel.GetPanel<RelationshipPanel>()?.Refresh();")]
    [InlineData("        RefreshFamilyList();")]
    [InlineData("        GameCanvas.Instance.DeadImage();")]
    public void AViewCallPutBackIntoARuleIsFound(string line)
    {
        var rule = "public static partial class Influence\n{\n    public static void Pay()\n    {\n" + line + "\n    }\n}\n";
        Assert.False(IsView("life/Events/Influence.Pay.cs", rule));
        Assert.Equal(new[] { "5: " + line.Trim() }, ViewCalls(rule));
    }

    [Theory]
    [InlineData("family/RelationshipPanel.Operations.cs", "public sealed partial class RelationshipPanel\n{\n}", false)]
    [InlineData("family/RelationshipPanel.cs", "public sealed partial class RelationshipPanel : Panel\n{\n}", true)]
    [InlineData("life/Player/PlayerInfo.Choices.cs", "public sealed partial class PlayerInfo\n{\n}", true)]
    [InlineData("activities/Dialog.Movie.cs", "public sealed partial class Dialog\n{\n}", true)]
    [InlineData("career/Status.cs", "public sealed partial class Status : MonoSingleton<Status>\n{\n}", false)]
    [InlineData("frame/Dialogs/WindowDialogPresenter.cs", "public sealed class WindowDialogPresenter : IDialogPresenter\n{\n}", true)]
    public void ViewsAreTheScreensAndTheirPieces(string path, string source, bool view) => Assert.Equal(view, IsView(path, source));

    [Fact]
    public void CommentsMayNameViews() =>
        Assert.Empty(ViewCalls("    // the header's UpdateMoneyUI draws it\n    var x = 1; // PlayerInfo.Shown is none here\n"));
}
