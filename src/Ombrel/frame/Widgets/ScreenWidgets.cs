using System.Runtime.CompilerServices;
using Ombrel.Engine;

namespace Ombrel.Widgets;

/// <summary>
/// Makes the game's own widgets (Card, PictureButton, FillImage...) usable by name in templates. They live in
/// a namespace of their own so that none of the game's types (its Panel above all) shadows a Myra widget.
/// </summary>
static class ScreenWidgets
{
    // Runs when the game's assembly loads, so every template, however it is reached, can name them.
#pragma warning disable CA2255 // the game's assembly is loaded by the desktop head and by the tests alike
    [ModuleInitializer]
    internal static void Register() => Templates.RegisterWidgetAssembly(typeof(ScreenWidgets).Assembly, "Ombrel.Widgets");
#pragma warning restore CA2255
}
