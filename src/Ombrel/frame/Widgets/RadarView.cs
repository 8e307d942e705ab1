using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;

namespace Ombrel;

/// <summary>
/// The radar chart row "Dialog/ContentUI/RadarView": the chart "RadarMap" and its axis labels "Label0",
/// "Label1"... in axis order. The pet pageant and the horse competitions show five axes with it.
/// </summary>
public sealed class RadarView : Behaviour
{
    public const string Template = "Dialog/ContentUI/RadarView";

    public RadarChart? RadarMap;
    public List<Label> Texts = new();

    public override void Awake()
    {
        RadarMap ??= Scene.Find<RadarChart>(Widget, "RadarMap");
        if (Texts.Count == 0)
            for (int i = 0; Scene.Find<Label>(Widget, "Label" + i) is { } label; i++) Texts.Add(label);
        if (RadarMap != null && Texts.Count > 0) RadarMap.AxisCount = Texts.Count;
    }

    /// <summary>Label i shows datas[i]; the caller passes at least one text per label.</summary>
    public void SetText(IList<string> datas)
    {
        if (datas.Count < Texts.Count)
            throw new ArgumentException("The radar chart has " + Texts.Count + " axes, but " + datas.Count + " labels were given", nameof(datas));
        for (int i = 0; i < Texts.Count; i++) Texts[i].Text = datas[i];
    }

    /// <summary>The chart's points, one per axis in label order.</summary>
    public void Inject<T>(IList<T> datas) where T : class
    {
        var values = datas.Select(d => d is RadarData r ? r.value : 0f);
        RadarMap?.SetValues(values);
    }
}
