using System.Reflection;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The ways into the next life: ending a life by choice, and, once the player is dead, continuing as a
/// descendant, rebirth from the life-start copies or a brand-new life. A new life always starts from a
/// fresh player state: the old one is disposed first, so nothing of the last life carries over.
/// </summary>
public sealed partial class EndOmbrel : MonoSingleton<EndOmbrel>
{
    /// <summary>How long the cover of a continuation takes to fade away.</summary>
    public const float RebornFadeSeconds = 3f;

    /// <summary>Queues the confirmation by which the player ends the life.</summary>
    public DialogData EndLife()
    {
        var dialog = DialogData.Closable(DialogStyle.General)
            .WithBand(L.GetString("你确定吗？"))
            .WithTitle(L.GetString("结束"))
            .AddText(L.GetString("确定要结束吗？"));
        // The death dialog closes every panel, the activities menu this ends from among them.
        dialog.AddOption(L.GetString("结束"), () => UserInfo.Instance.Me?.Dead(L.GetString("结束")));
        dialog.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The living descendants the game may continue as: each living child (sons, then daughters), followed
    /// by that child's living children. A grandchild whose parent is dead is not offered.
    /// </summary>
    public static List<Person> Candidates(Person dead)
    {
        var list = new List<Person>();
        foreach (var child in dead.Children.Where(c => !c.IsDead))
        {
            list.Add(child);
            list.AddRange(child.Children.Where(g => !g.IsDead));
        }
        return list;
    }

    /// <summary>Queues the dialog of the ways on from the dead player.</summary>
    public DialogData ContinueOrNewLife()
    {
        var dead = UserInfo.Instance.Me;
        var candidates = dead == null ? new List<Person>() : Candidates(dead);
        var dialog = DialogData.Closable(DialogStyle.Reborn)
            .WithBand(L.GetString("人生"))
            .WithTitle(L.GetString("新人生"))
            .AddText(candidates.Count > 0 ? L.GetString("你可以选择成为下列角色、开始新的一生、重生") : L.GetString("你确定要开始新人生吗？"));
        DialogOption Then(string caption, Action way)
        {
            var option = new DialogOption(caption, () =>
            {
                AntiAddiction.CheckAdult();
                way();
            });
            dialog.AddOption(option);
            return option;
        }
        if (candidates.Count > 0)
        {
            var choice = new DialogRow(DialogRowKind.Dropdown);
            foreach (var c in candidates)
                choice.Choices.Add(Utility.Text.Format(L.GetString("{0} {1} {2}岁"), c.LocAppellation, c.ShownName, c.Age));
            dialog.AddRow(choice);
            Person Chosen() => candidates[System.Math.Clamp(choice.Selected, 0, candidates.Count - 1)];
            string Caption() => L.GetString("成为") + Chosen().ShownName;
            var become = Then(Caption(), () => ContinueAs(dead!, Chosen()));
            choice.OnChanged = _ => become.Text = Caption();
        }
        Then(L.GetString("重生"), Rebirth);
        // Without the tables a person is made from, a new life would fail: it is not offered.
        if (CanStartNewLife) Then(L.GetString("开始新人生"), NewLifeStartWithAd);
        dialog.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>Continues the game as <paramref name="person"/>, a living descendant of the dead <paramref name="beforePerson"/>.</summary>
    public void ContinueAs(Person beforePerson, Person person) => ShownScreens.Act(() =>
    {
        UserInfo.Instance.Dispose();
        GameCanvas.ShowRebornCover();
        UserInfo.Instance.ContinueAs(beforePerson, person);
    });

    /// <summary>
    /// The life again from its start copies. A copy that is missing or unreadable cannot be restored: a new
    /// life begins instead, with a notice, and the dead life stays as it was until then.
    /// </summary>
    public void Rebirth() => ShownScreens.Act(Reborn);

    void Reborn()
    {
        var user = LocalSave.LoadFresh<UserInfo>(LifeRecords.UserInfoRecord + LifeRecords.BackupSuffix);
        var people = LocalSave.LoadFresh<PersonCollection>(LifeRecords.PersonCollectionRecord + LifeRecords.BackupSuffix);
        if (user == null || people == null || people.Me == null)
        {
            Logger.Error("Rebirth: the life-start copy is missing or unreadable; a new life begins");
            // Only a life that really began is announced; without one the dead life stays as it was.
            if (NewLifeStart())
                Dialog.Instance.ShowResultDialog(L.GetString("无法重生"), L.GetString("这一生的开始无法恢复，已为你开始新的人生。"), Display.AddLast);
            return;
        }
        UserInfo.Instance.Dispose();
        PersonCollection.Instance.Dispose();
        UserInfo.Load(user);
        PersonCollection.Load(people);
        EventTimeline.Instance.SetMe(UserInfo.Instance.Me);
        Utility.RandomSequence.Random();
    }

    /// <summary>A brand-new life, from the settings and the dialog of the ways on.</summary>
    public void NewLifeStartWithAd() => NewLifeStart();

    /// <summary>Runs <paramref name="action"/> (the language change), then begins a brand-new life.</summary>
    public void NewLifeStartWithAd(Action? action)
    {
        action?.Invoke();
        NewLifeStart();
    }

    /// <summary>A brand-new life, from the first-run start canvas and the language change; false when none can begin.</summary>
    public bool NewLifeStartNoAd() => NewLifeStart();

    /// <summary>A brand-new life with its sounds and the panels closed; false (nothing changed) when none can begin.</summary>
    public bool NewLifeStart()
    {
        Logger.Info("new life start!");
        if (AudioManager.HasInstance)
        {
            AudioManager.Instance.PlayUISound(AudioEnum.Special);
            AudioManager.Instance.PlayUISound(AudioEnum.下一年);
        }
        if (!StartNewLife()) return false;
        Panel.HideAllPanel();
        return true;
    }

    /// <summary>
    /// Whether a new life can begin: every table a person is made from (<see cref="ContentTableAttribute.NeededForALife"/>)
    /// loads and keeps its shape. A table that does not was told to the player once, naming its file.
    /// </summary>
    public static bool CanStartNewLife => NeededForALife.All(t =>
        (t.Kind == ContentTableKind.Language ? Database.Instance.GetDatabase(t.Type) : Database.Instance.GetDatabaseNoLocalization(t.Type)) != null);

    static IEnumerable<(Type Type, ContentTableKind Kind)> NeededForALife =>
        ContentCheck.TableTypes.Values.Where(t => t.Type.GetCustomAttribute<ContentTableAttribute>()!.NeededForALife);

    /// <summary>The tables a new life reads as it begins: the family, their birthplaces, portraits, jobs and studies, the first lines, the market.</summary>
    static readonly Type[] s_NewLifeTables =
    {
        typeof(NameDatabase), typeof(CountryDataBase), typeof(AvatarDatabase), typeof(CompanyDatabase), typeof(UniversityDatabase),
        typeof(MilitaryDatabase), typeof(TextDatabase), typeof(StockMarketDatabase), typeof(LocAppellation),
    };

    /// <summary>
    /// Loads the tables a new life reads, so that a broken one is told before a new life is offered or
    /// begun (on the start screen, naming the file) rather than in some later year. The start screen and the
    /// start-up's new life call it; a restored life loads its tables when it needs them.
    /// </summary>
    public static void CheckNewLifeContent()
    {
        foreach (var type in s_NewLifeTables)
        {
            if (ContentCheck.TableTypes.TryGetValue(type.Name, out var table) && table.Kind == ContentTableKind.LanguageFree)
                Database.Instance.GetDatabaseNoLocalization(type);
            else Database.Instance.GetDatabase(type);
        }
    }

    /// <summary>
    /// Disposes the old player state and starts a new life on a fresh one.
    /// The start-up's fallback takes this way too. False, with the old state untouched, when no new life
    /// can begin (<see cref="CanStartNewLife"/>).
    /// </summary>
    public static bool StartNewLife()
    {
        if (!CanStartNewLife)
        {
            Logger.Error("No new life can begin: a table every person is made from cannot be used");
            return false;
        }
        var made = false;
        ShownScreens.Act(() =>
        {
            if (UserInfo.HasInstance) UserInfo.Instance.Dispose();
            made = UserInfo.Instance.NewLife();
        });
        return made;
    }
}
