// The engine is one per process. ./test gains its speed by running several test processes instead.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
