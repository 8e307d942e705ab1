namespace Ombrel;

/// <summary>A notice of the outside services as queued: the texts as the player reads them (translated).</summary>
public sealed record ServiceNotice(string Header, string Title, string Body, string Button);
