// The log and the current host are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
