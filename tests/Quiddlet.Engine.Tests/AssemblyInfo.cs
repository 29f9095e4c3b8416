// A process has one engine host at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
