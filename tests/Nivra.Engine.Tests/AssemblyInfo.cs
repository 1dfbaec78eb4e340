// The engine keeps statics (the current store, the log sink, time), so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
