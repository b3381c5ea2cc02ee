// The engine keeps process-wide state (scenes, time, the shown shapes), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
