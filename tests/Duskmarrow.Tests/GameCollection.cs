// Games share the process-wide holders (the registry, the settings object, the store's keys), so
// tests that boot a game never run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
