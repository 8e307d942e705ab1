// The game is built on process-wide singletons and one frame clock: test classes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
