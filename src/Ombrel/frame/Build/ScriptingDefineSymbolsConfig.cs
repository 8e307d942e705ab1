namespace MorvantBuild.Runtime;

/// <summary>The scripting symbols a channel's build defines.</summary>
public class ScriptingDefineSymbolsConfig : BuildConfigBase
{
    public string Value = "";
}
