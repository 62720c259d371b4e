// Each test class has an Xvfb display and data folders of its own, so classes run side by side; four at a time, as
// every one starts the real program, which keeps a core busy.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
