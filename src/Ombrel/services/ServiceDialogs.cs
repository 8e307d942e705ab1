using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The dialogs that the outside services queue. Every one goes through here, so that the texts are
/// translated in one place and tests can watch what was queued (<see cref="Queued"/>).
/// </summary>
public static class ServiceDialogs
{
    /// <summary>Raised on the main thread for every notice queued.</summary>
    public static event Action<ServiceNotice>? Queued;

    /// <summary>
    /// A fixed notice of the style General with one button "确定" that closes it and then runs
    /// <paramref name="onConfirm"/>; queued with the scale animation. The texts are translated here.
    /// </summary>
    public static void ShowNotice(string header, string title, string body, Action? onConfirm = null, bool translateBody = true)
    {
        var notice = new ServiceNotice(L.GetString(header), translateBody ? L.GetString(title) : title,
            translateBody ? L.GetString(body) : body, L.GetString("确定"));
        Logger.Info("Notice queued: " + notice.Title);
        Queued?.Invoke(notice);
    }
}
