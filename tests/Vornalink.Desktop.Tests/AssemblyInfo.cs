// The engine in play is one static (Engine.Current): tests that build engines run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
