// One engine is live per process, so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The window soak plays in a process of its own while the other tests run; see WindowSoakRun.
[assembly: TestCollectionOrderer("Tamberlin.Desktop.Tests.Soak.WindowSoakOrder", "Tamberlin.Desktop.Tests")]
