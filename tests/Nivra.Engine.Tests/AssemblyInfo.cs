// Every test makes its own world (a host, or a temporary folder that logs into one), so
// the test classes run side by side.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = false)]
