// Each test has a runtime of its own, but under load tests side by side still miss their time limits: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
