using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Game.Bench -- --filter '*'    (BenchmarkDotNet)
// dotnet run -c Release --project bench/Game.Bench -- --quick [MATCHES] (the bench script's headless line)
// dotnet run -c Release --project bench/Game.Bench -- --alloc GAME [MATCHES] (bytes per match, by type)
if (args.Length > 1 && args[0] == "--alloc")
{
    Game.Bench.AllocationSampler.Run(args[1], args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 16);
    return;
}

if (args.Length > 0 && args[0] == "--quick")
{
    Game.Bench.Quick.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Game.Bench.MatchBench).Assembly).Run(args);
