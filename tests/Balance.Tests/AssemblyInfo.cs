// A run takes the process's one game host, so the runs of these tests go one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
