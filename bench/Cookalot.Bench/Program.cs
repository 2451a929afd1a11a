using BenchmarkDotNet.Running;

// Every benchmark class of this assembly; pick with --filter '*Tween*' and so on.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
