using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The job listings inside the occupation panel: the offers of this visit (<see cref="JobMarket.Offers"/>),
/// highest salary first, each row opening its offer dialog. Rows are named by their building position and
/// kept for the next visit; rows a shorter list does not need stay hidden.
/// </summary>
public sealed class JobPanel : Behaviour
{
    public const string RowTemplate = "UI/JobRow";
    public const string FallbackIcon = "UI/Menu/工作";

    ScrollViewer m_ScrollRect = null!;
    VerticalStackPanel m_Content = null!;
    bool m_IsStart;
    readonly List<JobInstance> m_JobInstances = new();
    readonly Dictionary<Widget, JobOffer> m_Offers = new();

    /// <summary>The rows of the last build, in their shown order.</summary>
    public IReadOnlyList<JobInstance> JobInstances => m_JobInstances;

    public bool IsStart => m_IsStart;

    /// <summary>The offer a row shows now.</summary>
    public JobOffer? OfferOf(Widget row) => m_Offers.GetValueOrDefault(row);

    public override void Awake()
    {
        m_ScrollRect = Bind<ScrollViewer>("Scroll View");
        m_Content = Bind<VerticalStackPanel>("Scroll View/Content");
    }

    /// <summary>Draws the listings again: a new visit, new coin tosses.</summary>
    public void Init()
    {
        m_IsStart = true;
        foreach (var row in m_Content.Widgets) row.Visible = false;
        m_JobInstances.Clear();
        var offers = JobMarket.Offers(Database.Instance.GetDatabase<CompanyDatabase>(), UserInfo.Instance.Me);
        // A row is kept by its name from one visit to the next and only refilled.
        for (var count = 0; count < offers.Count; count++)
        {
            var row = RowAt(count);
            if (row == null) return;  // the asset layer logged the missing template by name
            Fill(row, offers[count]);
            m_JobInstances.Add(new JobInstance(offers[count].Salary, row));
        }
        for (var i = 0; i < m_JobInstances.Count; i++)
        {
            var row = m_JobInstances[i].Transform;
            m_Content.Widgets.Remove(row);
            m_Content.Widgets.Insert(i, row);
            row.Visible = true;
        }
        m_ScrollRect.ScrollPosition = Point.Zero;
    }

    Widget? RowAt(int count)
    {
        var name = count.ToString(CultureInfo.InvariantCulture);
        var row = m_Content.Widgets.FirstOrDefault(w => w.Id == name);
        if (row != null) return row;
        row = TemplateLocalization.Instantiate(RowTemplate);
        if (row == null) return null;
        row.Id = name;
        Clicks.Bind(Templates.Bind<Button>(row, "Button"), () =>
        {
            if (m_Offers.TryGetValue(row, out var offer)) ShowDialog(offer.Job, offer.Company, offer.Salary);
        });
        m_Content.Widgets.Add(row);
        return row;
    }

    void Fill(Widget row, JobOffer offer)
    {
        m_Offers[row] = offer;
        if ((Pictures.Of(offer.Job.Icon) ?? Pictures.Of(FallbackIcon)) is { } picture)
            Templates.Bind<Image>(row, "Button/Icon").Renderable = picture;
        Templates.Bind<Label>(row, "Button/Name").Text = Utility.Text.Format("{0}({1})", offer.Job.Name, offer.Company);
        Templates.Bind<Label>(row, "Button/Salary").Text = Utility.Text.Format(L.GetString("年薪：¥{0}"), CareerText.Money(offer.Salary));
    }

    /// <summary>The offer dialog of one row: salary, company and major asked, and the button to apply.</summary>
    public static DialogData ShowDialog(Job job, string company, int salary)
    {
        var dialog = DialogData.Closable(DialogStyle.Work)
            .WithBand(L.GetString("工作"))
            .WithTitle(job.Name)
            .AddText(Utility.Text.Format(L.GetString("薪水：¥{0}"), CareerText.Money(salary)))
            .AddText(Utility.Text.Format(L.GetString("公司：{0}"), company))
            .AddText(Utility.Text.Format(L.GetString("专业需求：{0}"), string.IsNullOrEmpty(job.Major) ? L.GetString("无") : job.Major));
        dialog.AddOption(L.GetString("申请职位"), () => Apply(job, company, salary));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The player applies: hired (an old job is archived, every panel closes) or refused, each with its notice
    /// and a life-log line told in the first person. The reason of a refusal is not told.
    /// </summary>
    public static bool Apply(Job job, string company, int salary)
    {
        var me = UserInfo.Instance.Me;
        if (me == null) return false;
        var texts = Database.Instance.GetDatabase<TextDatabase>();
        if (JobMarket.Accepts(me, job))
        {
            me.Career.SetJob(JobType.Normal, job.InstanceID, company, salary);
            var text = texts?.RandomFindJobSuccess() ?? "";
            Dialog.Instance.ShowResultDialog(L.GetString("恭喜入职"), Utility.Text.Format(text, company, job.Name), Display.AddLast);
            HistoryRecord.Instance.Append(Utility.Text.Format(FirstPerson(text), company, job.Name));
            Status.SwitchLifeStatues(LifeStatus.Employed);
            Panel.HideAllPanel();
            return true;
        }
        var refusal = texts?.RandomFindJobFailure() ?? "";
        HistoryRecord.Instance.Append(Utility.Text.Format(FirstPerson(refusal), company));
        Dialog.Instance.ShowResultDialog(L.GetString("可惜"), Utility.Text.Format(refusal, company), Display.AddLast);
        return false;
    }

    /// <summary>A notice to the player retold for the life log, in the first person (<see cref="Words.FirstPerson"/>).</summary>
    public static string FirstPerson(string text) => Words.FirstPerson(text);
}
