// The game keeps its single instances and remote flags in static fields: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
