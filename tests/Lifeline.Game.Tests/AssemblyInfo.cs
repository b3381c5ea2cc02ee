// Game tests share process-wide statics (the ad store, single-instance fields), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
