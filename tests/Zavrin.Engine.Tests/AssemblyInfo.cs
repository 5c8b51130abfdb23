// These tests make and drop runtimes by hand and share static fixtures in their classes, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
