using System.Collections;
using Ombrel.Engine;

namespace MorvantFramework.Runtime;

public static partial class Utility
{
    /// <summary>
    /// A host for routines that must outlive the scene that started them: its widget survives scene loads.
    /// The routines run on the engine's <see cref="Routines"/> under this host's group and end with it.
    /// </summary>
    public sealed class Coroutine : Ombrel.MonoSingleton<Coroutine>
    {
        const string Group = "MorvantFramework.Utility.Coroutine";

        public RoutineHandle StartCoroutine(IEnumerator routine) => Routines.Start(routine, Group);

        public override void OnDestroy()
        {
            Routines.StopAll(Group);
            base.OnDestroy();
        }

        public static IEnumerator NextFrameMethod(Action action) => DelayFrameMethod(1, action);

        /// <summary>Runs the action <paramref name="frames"/> frames after the routine starts; at once for 0 or less.</summary>
        public static IEnumerator DelayFrameMethod(int frames, Action action)
        {
            for (int count = 0; count < frames; count++) yield return null;
            action();
        }
    }
}
