namespace Ombrel;

/// <summary>
/// The game's shared helpers: <see cref="Text"/> formatting, <see cref="Math"/> clamping, the
/// <see cref="Random"/> pick generator, the per-year <see cref="RandomSequence"/>, named colours and
/// the <see cref="TransformHelper"/> scene helper. Each nested class lives in its own file.
/// </summary>
public static partial class Utility
{
}
