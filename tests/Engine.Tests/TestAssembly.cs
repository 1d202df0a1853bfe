// Hosts, the log and the random source are process-wide: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
