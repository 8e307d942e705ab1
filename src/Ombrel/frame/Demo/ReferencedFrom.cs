using Ombrel.Engine;

/// <summary>Marks the object that carries it; nothing more.</summary>
public sealed class ReferencedFrom : Behaviour
{
}
