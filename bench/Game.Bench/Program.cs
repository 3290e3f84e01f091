using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Game.Bench -- --filter '*'    (BenchmarkDotNet)
// dotnet run -c Release --project bench/Game.Bench -- --quick [MATCHES] (the bench script's headless line)
if (args.Length > 0 && args[0] == "--quick")
{
    Game.Bench.Quick.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Game.Bench.MatchBench).Assembly).Run(args);
