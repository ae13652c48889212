// Each case starts its own relay on a free port and its own games on data folders of their own, and waits on their
// reports with generous deadlines, so the classes run side by side; a few at a time, as every game plays in real time
// and a loaded machine must still keep up with their input scripts, whose taps wait until the game takes them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 8)]
