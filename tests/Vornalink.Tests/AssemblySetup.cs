// The game keeps its hand-over values in statics, as a single program does; tests that run the
// game therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
