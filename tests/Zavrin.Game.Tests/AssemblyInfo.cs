// Each test has a runtime of its own: the test classes run side by side, as many at once as the process has cores.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
