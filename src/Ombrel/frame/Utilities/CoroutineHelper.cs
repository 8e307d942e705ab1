using Ombrel.Engine;

namespace MorvantUtility.Runtime;

/// <summary>
/// Hosts the routines of one key of <see cref="RuntimeUtilities.Coroutine"/>. The routines themselves run
/// on the engine's <see cref="Routines"/> under the host's own group, so stopping a host stops exactly them.
/// </summary>
public class CoroutineHelper : Behaviour
{
    static int s_NextGroup;

    /// <summary>The engine's routine group of this host.</summary>
    public string Group { get; } = "MorvantUtility/" + Interlocked.Increment(ref s_NextGroup);

    public RoutineHandle StartCoroutine(System.Collections.IEnumerator routine) => Routines.Start(routine, Group);

    public void StopAllCoroutines() => Routines.StopAll(Group);

    public override void OnDestroy() => StopAllCoroutines();
}
