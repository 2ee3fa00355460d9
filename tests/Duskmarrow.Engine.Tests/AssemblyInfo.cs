// Each test builds its own host and a host is current per thread (its clock, time scale and tweens
// with it), so test classes run in parallel.
