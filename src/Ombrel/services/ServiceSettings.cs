using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The settings of the outside services: the build configuration's values, each overridable by an
/// environment variable. Values are resolved on first use; none of them is ever written to the log
/// (a log line names the setting, never its value).
/// </summary>
public static class ServiceSettings
{
    public const string ServerUrlVariable = "OMBREL_SERVER_URL";
    public const string AdAppKeyVariable = "OMBREL_AD_APP_KEY";
    public const string AntiAddictionGameIdVariable = "OMBREL_ANTI_ADDICTION_GAME_ID";
    public const string AntiAddictionPasswordVariable = "OMBREL_ANTI_ADDICTION_PASSWORD";
    public const string AntiAddictionContactVariable = "OMBREL_ANTI_ADDICTION_CONTACT";
    public const string VivoAppIdVariable = "OMBREL_VIVO_APP_ID";
    public const string OppoAppIdVariable = "OMBREL_OPPO_APP_ID";
    public const string MiAppIdVariable = "OMBREL_MI_APP_ID";
    public const string SocialPageUrlVariable = "OMBREL_SOCIAL_URL";

    /// <summary>The server address used when neither the build nor the environment gives a usable one.</summary>
    public const string DefaultServerUrl = "http://127.0.0.1:4401";

    public static string ServerUrl
    {
        get
        {
            var configured = Pick(ServerUrlVariable, BuildConfiguration.Instance.ServerUrl, "ServerUrl");
            if (IsHttpAddress(configured)) return configured.TrimEnd('/');
            if (configured.Length > 0) Logger.Error("The setting ServerUrl is not an http address; using the local default");
            return DefaultServerUrl;
        }
    }

    public static string AdAppKey => Pick(AdAppKeyVariable, BuildConfiguration.Instance.AdAppKey, "AdAppKey");
    public static string AntiAddictionGameId => Pick(AntiAddictionGameIdVariable, BuildConfiguration.Instance.AntiAddictionGameId, "AntiAddictionGameId");
    public static string AntiAddictionPassword => Pick(AntiAddictionPasswordVariable, BuildConfiguration.Instance.AntiAddictionPassword, "AntiAddictionPassword");
    public static string AntiAddictionContact => Pick(AntiAddictionContactVariable, BuildConfiguration.Instance.AntiAddictionContact, "AntiAddictionContact");
    public static string VivoAppId => Pick(VivoAppIdVariable, BuildConfiguration.Instance.VivoAppId, "VivoAppId");
    public static string OppoAppId => Pick(OppoAppIdVariable, BuildConfiguration.Instance.OppoAppId, "OppoAppId");
    public static string MiAppId => Pick(MiAppIdVariable, BuildConfiguration.Instance.MiAppId, "MiAppId");
    public static string SocialPageUrl => Pick(SocialPageUrlVariable, BuildConfiguration.Instance.SocialPageUrl, "SocialPageUrl");

    /// <summary>An absolute http or https address.</summary>
    public static bool IsHttpAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    static string Pick(string variable, string? configured, string name)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment.Trim();
        if (string.IsNullOrEmpty(configured)) Logger.Error("The setting " + name + " is empty in the build configuration");
        return configured ?? "";
    }
}
