/*
 * Runs the load driver when the first argument is its verb, otherwise the benchmarks.
 */
using BenchmarkDotNet.Running;
using Zelvo.Bench.Server;

if (args.Length > 0 && args[0] == DriverProgram.Verb)
{
    return await DriverProgram.RunAsync(args[1..]);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
