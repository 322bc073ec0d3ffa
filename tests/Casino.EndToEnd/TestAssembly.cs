// One game window at a time: windows starting side by side on their own X servers compete for the
// software renderer, and a start that stalls or crashes under that load fails a test for nothing.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
