// Game tests share process-wide statics (the single-instance fields, the ad store, the settings store), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
