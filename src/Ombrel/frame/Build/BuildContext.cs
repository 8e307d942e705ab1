namespace MorvantBuild.Runtime;

/// <summary>Hands parameters from build step to build step: each step pops its own before it runs.</summary>
public class BuildContext
{
    public BuildMode Mode;

    /// <summary>The parameter of the step now running.</summary>
    public object? CurrentPara;

    /// <summary>Parameters waiting to be handed out, first in first out.</summary>
    public List<object?> Paras = new();

    public void PushPara(object? para) => Paras.Add(para);

    /// <summary>The first waiting parameter becomes <see cref="CurrentPara"/>; throws when none waits.</summary>
    public void PopPara()
    {
        if (Paras.Count == 0) throw new InvalidOperationException("No build parameter left to pop");
        CurrentPara = Paras[0];
        Paras.RemoveAt(0);
    }

    public object? GetPara() => CurrentPara;
}
