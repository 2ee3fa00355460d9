// Hosts are made current per thread and some tests change a host's time scale: run one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
