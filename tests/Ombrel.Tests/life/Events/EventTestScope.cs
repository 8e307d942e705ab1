using Ombrel.Tests.Frame.Localisation;

namespace Ombrel.Tests.Life.Events;

/// <summary>
/// The headless game over an assets folder of the test's own (pools written into it), in Chinese,
/// with a player of the given age whom the event engine tests against. With <c>shippedTables</c> the
/// folder starts with a copy of the shipped content tables (catalogues, names), so that a test may
/// write beside them without touching the shipped ones.
/// </summary>
public sealed class EventTestScope : IDisposable
{
    readonly LocalizationTestScope m_Localization;
    readonly HeadlessGame m_Game;

    public EventTestScope(int age = 20, int seed = 7, bool shippedTables = false)
    {
        var shipped = Ombrel.Engine.Assets.Root;
        m_Localization = new LocalizationTestScope();
        if (shippedTables)
            MorvantFramework.Runtime.Utility.File.CopyFileOrDirectory(
                Path.Combine(shipped, "Database"), Path.Combine(m_Localization.AssetsRoot, "Database"), null, overwrite: false);
        m_Game = HeadlessGame.Start(seed, language: SystemLanguage.ChineseSimplified);
        LocalSave.Key = SaveTestScope.TestKey;
        PersonCollection.Instance.Reset();
        Me = new Person { Age = age, Happiness = 50, Appellation = Appellation.Me, LastName = "李", FirstName = "明" };
        PersonCollection.Instance.PutInto(Me);
        UserInfo.Instance.Me = Me;
        Timeline.SetMe(Me);
        // The configuration and dictionaries of the assets folder are not what the tests look at.
        m_Localization.ClearLines();
    }

    public Person Me { get; }

    /// <summary>The life log's lines.</summary>
    public IReadOnlyList<string> LifeLog => UserInfo.Instance.Records ?? new List<string>();

    public LocalizationTestScope Assets => m_Localization;

    public HeadlessDialogPresenter Dialogs => m_Game.Dialogs;

    public IEnumerable<string> Errors => m_Localization.Errors;

    public static EventTimeline Timeline => EventTimeline.Instance;

    public void Dispose()
    {
        m_Game.Dispose();
        m_Localization.Dispose();
    }
}
