namespace Ombrel;

/// <summary>
/// One button of the assets screen: its widget name, its caption (translated when drawn, so it follows the
/// language), its picture and what it opens.
/// </summary>
public sealed record AssetScreenButton(string Id, Func<string> Caption, string Picture, Action Open);
