using BenchmarkDotNet.Running;

// Pick benchmarks with --filter, e.g.
//   dotnet run -c Release --project benchmarks/Miravendol.Benchmarks -- --filter '*Preference*' --job short
BenchmarkSwitcher.FromAssembly(typeof(Miravendol.Benchmarks.BenchmarkFolder).Assembly).Run(args);
