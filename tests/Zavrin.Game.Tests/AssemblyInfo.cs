// Each test has a runtime of its own, whose services and settings no other test sees, so test classes run side by
// side; a few at a time, as each steps a headless engine and most talk to a local world of their own.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 4)]
