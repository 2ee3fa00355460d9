/*
 * Hands the arguments to BenchMain, whose result becomes the exit code.
 */
using Duskmarrow.Bench;

return BenchMain.Run(args);
