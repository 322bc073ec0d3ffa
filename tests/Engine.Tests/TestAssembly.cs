// The engine keeps one current runtime and static time/input, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
