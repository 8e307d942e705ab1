using Ombrel.Engine;

namespace Ombrel;

// Sicknesses and addictions a person carries, a miscarriage, and death. Only the player catches
// anything in play; the branches for others run for a relative who was given one. The yearly
// responses and cure results are effects of event content and always act on the player, so they run
// only for the player's own sicknesses: a sick relative must not make the player ill.
public sealed partial class Person
{
    /// <summary>
    /// The subject and verb of a sickness line for the languages whose verb agrees with the person ("I fall
    /// ill", "My father falls ill"); the Chinese line reads the relation word itself.
    /// </summary>
    string FallsIll() => IsMe() ? L.GetString("我病倒了") : Utility.Text.Format(L.GetString("我的{0}病倒了"), LocAppellation);

    public bool HasSick(string name) => Sicks.Any(s => s.Name == name);

    public bool HasAddiction(string name) => Addictions.Contains(name);

    /// <summary>
    /// Adds <paramref name="sick"/> as caught now (the caller tests <see cref="HasSick"/>). None, from a
    /// content id that names no sickness, adds nothing and reports a rare unknown sickness instead.
    /// </summary>
    public void GetSick(Sick? sick)
    {
        if (sick == null)
        {
            PersonLog.Append(Utility.Text.Format(L.GetString("{0}得了{1}"), LocAppellation, L.GetString("罕见的未知疾病"), FallsIll(), L.GetString("罕见的未知疾病")));
            if (IsMe())
                Dialog.Instance.ShowResultDialog(L.GetString("罕见的未知疾病"), L.GetString("你得了一种罕见的未知疾病，需要去医院看看"), Display.AddLast);
            return;
        }
        Sicks.Add(new SickData(sick.Name, sick.IllnessTime));
        PersonLog.Append(Utility.Text.Format(L.GetString("{0}得了{1}"), LocAppellation, sick.Name, FallsIll(), Words.InSentence(sick.Name)));
        if (!IsMe()) return;
        var user = UserInfo.Instance;
        user.SickCount += 1;
        user.HaveHadASeriousIllness = true;
        Dialog.Instance.ShowGetSickDialog(sick, Display.AddLast);
    }

    /// <summary>Removes every entry of the sickness; the player then gets its cure results, a relative a log line.</summary>
    public void Cure(string sickName)
    {
        Sicks.RemoveAll(s => s.Name == sickName);
        if (IsMe())
        {
            var sick = Database.Instance.GetDatabase<SickDatabase>()?.GetSick(sickName);
            if (sick?.CureResults == null) return;
            foreach (var result in sick.CureResults) RunEffect(result.Method, result.Para, sickName);
            return;
        }
        PersonLog.Append(Utility.Text.Format(L.GetString("{0}的{1}已经痊愈了"), LocAppellation, sickName,
            Utility.Text.Format(L.GetString("我的{0}"), LocAppellation), Words.InSentence(sickName)));
    }

    public void GetAddication(Addiction? addiction)
    {
        if (addiction == null) return;
        Addictions.Add(addiction.Name);
        if (IsMe())
        {
            PersonLog.Append(Utility.Text.Format(L.GetString("我染上了{0}"), addiction.Name, Words.WithArticle(Words.InSentence(addiction.Name))));
            Dialog.Instance.ShowGetAddicationDialog(addiction, Display.AddLast);
        }
        else
        {
            PersonLog.Append(Utility.Text.Format(L.GetString("我的{0}染上了{1}"), LocAppellation, addiction.Name, Words.WithArticle(Words.InSentence(addiction.Name))));
        }
    }

    /// <summary>
    /// The year of each sickness, newest first so that a cure may remove entries during the walk: its
    /// responses (the player's only), one year less, healed at zero. A sickness the table no longer has
    /// still counts down.
    /// </summary>
    public void ProgressSicks()
    {
        var table = Database.Instance.GetDatabase<SickDatabase>();
        var me = IsMe();
        for (var i = Sicks.Count - 1; i >= 0; i--)
        {
            if (i >= Sicks.Count) continue;
            var carried = Sicks[i];
            if (me && table?.GetSick(carried.Name)?.PathologicalResponses is { } responses)
                foreach (var response in responses) RunEffect(response.Method, response.Para, carried.Name);
            carried.IllnessTime -= 1;
            if (carried.IllnessTime <= 0) Cure(carried.Name);
        }
    }

    /// <summary>The year of each addiction: its responses, the player's only. Addictions never wear off by time.</summary>
    public void ProgressAddications()
    {
        var table = Database.Instance.GetDatabase<SickDatabase>();
        if (table == null || !IsMe()) return;
        foreach (var name in Addictions.ToList())
            if (table.GetAddiction(name)?.PathologicalResponses is { } responses)
                foreach (var response in responses) RunEffect(response.Method, response.Para, name);
    }

    /// <summary>A miscarriage of this person; the caller clears the pregnancy. The player grieves whoever it was.</summary>
    public void Abortion()
    {
        string body, line;
        if (IsMe())
        {
            body = L.GetString("你流产了");
            line = L.GetString("我流产了");
        }
        else
        {
            body = Utility.Text.Format(L.GetString("你的{0}{1}流产了"), LocAppellation, ShownName);
            line = Utility.Text.Format(L.GetString("我的{0}{1}流产了"), LocAppellation, ShownName);
        }
        UserInfo.Instance.UpdateHappiness(-20);
        Dialog.Instance.ShowResultDialog(L.GetString("意外"), body, Display.AddLast);
        PersonLog.Append(line);
    }

    /// <summary>
    /// This person dies of <paramref name="reason"/> (translated; "自然死亡" for old age). The player's
    /// last line of the life log comes first; the death notice then records the death.
    /// </summary>
    public void Dead(string reason)
    {
        if (IsMe())
        {
            PersonLog.Append(reason == L.GetString("自然死亡")
                ? Utility.Text.Format(L.GetString("我闭上了双眼，离开人世，享年{0}岁"), Age)
                : Utility.Text.Format(L.GetString("我因{0}，离开人世，享年{1}岁"), reason, Age, DeathReason.AfterDiedOf(reason)));
        }
        Dialog.Instance.ShowDeathDialog(this, reason, string.Empty, string.Empty);
        CheckAvator();
    }

    // A broken response of the content must not end the year: it is logged with the sickness it belongs to.
    static void RunEffect(string method, object?[] para, string owner)
    {
        try
        {
            new Function(typeof(Influence), method, para).Invoke(null);
        }
        catch (Exception e)
        {
            Logger.Error("疾病效果出错：" + owner + " " + method + "：" + e.Message);
        }
    }
}
