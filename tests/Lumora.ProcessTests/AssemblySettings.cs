// Each case starts its own relay and games and waits on their reports; one at a time keeps a loaded machine's
// deadlines generous. The project as a whole runs beside the in-process tests.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
