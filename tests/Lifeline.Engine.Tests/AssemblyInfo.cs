// Engine tests share process-wide statics (log, main-thread queue, settings store), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
