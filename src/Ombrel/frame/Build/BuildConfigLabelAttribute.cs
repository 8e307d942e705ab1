namespace MorvantBuild.Runtime;

/// <summary>The name a build tool shows for a step type.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BuildConfigLabelAttribute : Attribute
{
    public string Label;

    public BuildConfigLabelAttribute(string label) => Label = label;
}
