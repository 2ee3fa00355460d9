// Every game keeps its registry, settings and store keys in the boot context on its own host, and a
// host is current per thread, so test classes run in parallel; a test's body stays on one thread.
