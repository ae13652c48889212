// One engine runs per process at a time (its facades are static), so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCaseOrderer("Lumora.Tests.ReversibleTestCaseOrderer", "Lumora.Tests")]
[assembly: TestCollectionOrderer("Lumora.Tests.ReversibleTestCollectionOrderer", "Lumora.Tests")]
