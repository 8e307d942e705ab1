// The game is built on process-wide singletons and one frame clock: test classes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Ombrel.Tests.Support
{
    internal static class AssemblySetup
    {
        // The game names itself to the engine when its code loads; a test of the engine alone must see it named too.
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void NameTheGame() => GameIdentity.Apply();
    }
}
