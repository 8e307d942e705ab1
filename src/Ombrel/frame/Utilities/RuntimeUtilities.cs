using System.Collections;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace MorvantUtility.Runtime;

public static class RuntimeUtilities
{
    /// <summary>
    /// Starts routines that wait across frames on a shared host or on hosts named by a key, so that a
    /// group can be stopped together. Hosts are scene components over the engine's one scheduler
    /// (<see cref="Routines"/>), not a scheduler of their own. Main thread only.
    /// </summary>
    public sealed class Coroutine : MonoSingleton<Coroutine>
    {
        /// <summary>The host of each key; hosts are made on a key's first run and never removed.</summary>
        public static readonly Dictionary<string, CoroutineHelper> Dictionary = new();

        CoroutineHelper m_Host = null!;

        // The shared host's routines live and end with this component's widget, like a keyed host's.
        public override void Awake() => m_Host = Scene.AddBehaviour(Widget, new CoroutineHelper());

        public static RoutineHandle? Run(IEnumerator routine) => Run("", routine);

        /// <summary>Starts the routine on the key's host (the shared one for an empty key); null without a scene.</summary>
        public static RoutineHandle? Run(string? key, IEnumerator routine) => Host(key, true)?.StartCoroutine(routine);

        public static void StopAll() => StopAll("");

        /// <summary>Stops the routines of the key's host; a key that never ran has none and nothing happens.</summary>
        public static void StopAll(string? key) => Host(key, false)?.StopAllCoroutines();

        /// <summary>Stops the routines of the shared host and of every keyed host.</summary>
        public static void StopAllCo()
        {
            StopAll("");
            foreach (var host in Dictionary.Values) host.StopAllCoroutines();
        }

        static CoroutineHelper? Host(string? key, bool create)
        {
            if (string.IsNullOrEmpty(key)) return create ? Instance?.m_Host : (HasInstance ? Instance!.m_Host : null);
            if (Dictionary.TryGetValue(key, out var host) && !Scene.IsDestroyed(host.Widget)) return host;
            if (!create) return host;
            var shared = Instance;
            if (shared == null) return null;
            var holder = new MyraPanel { Id = key, Width = 0, Height = 0 };
            Scene.AddChild(shared.Widget, holder);
            host = Scene.AddBehaviour(holder, new CoroutineHelper());
            Dictionary[key] = host;
            return host;
        }

        public static IEnumerator NextFrameMethod(Action action) => DelayFrameMethod(1, action);

        /// <summary>Runs the action <paramref name="frames"/> frames after the routine starts; at once for 0 or less.</summary>
        public static IEnumerator DelayFrameMethod(int frames, Action action)
        {
            for (int count = 0; ; count++)
            {
                if (count >= frames) { action(); yield break; }
                yield return null;
            }
        }

        /// <summary>Runs the action after that many one-second waits of scaled time; at once for 0 or less.</summary>
        public static IEnumerator DelaySecondMethod(int seconds, Action action)
        {
            for (int count = 0; ; count++)
            {
                if (count >= seconds) { action(); yield break; }
                yield return WaitFor.Second_1;
            }
        }

        /// <summary>Runs the action after one wait of that many seconds; even 0 or less waits one step.</summary>
        public static IEnumerator DelaySecondMethod(float seconds, Action action)
        {
            yield return new WaitSeconds(seconds);
            action();
        }
    }

    /// <summary>Wait objects shared by every routine (scaled game time unless named real time).</summary>
    public static class WaitFor
    {
        public static readonly WaitEndOfFrame EndOfFrame = new();
        public static readonly WaitSeconds Second_2 = new(2);
        public static readonly WaitSeconds Second_1 = new(1);
        public static readonly WaitSeconds Second_1_5 = new(1.5);
        public static readonly WaitSeconds Second_0_8 = new(0.8);
        public static readonly WaitSeconds Second_0_5 = new(0.5);
        public static readonly WaitSeconds Second_0_4 = new(0.4);
        public static readonly WaitSeconds Second_0_2 = new(0.2);
        public static readonly WaitSeconds Second_0_1_5 = new(0.15);
        public static readonly WaitSeconds Second_0_1 = new(0.1);
        public static readonly WaitSeconds Second_10 = new(10);
        public static readonly WaitSeconds Second_60 = new(60);
        public static readonly WaitRealSeconds RealtimeSecond_0_0_3 = new(0.03);
    }
}
