using System.Globalization;

namespace App;

/// <summary>The executable's command line.</summary>
public sealed class AppOptions
{
    public const string Usage =
        "usage: CardGames [--data-dir DIR] [--seed N] [--scene NAME] [--headless] [--run-seconds S] [--screenshot FILE.png] [--dev] [--stats] [--stats-warmup S] [--bots-only] [--always-draw] [--frame-log] [--list-tables] [--tour S]";

    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    public string? Scene { get; private set; }

    public bool Headless { get; private set; }

    public float? RunSeconds { get; private set; }

    public string? Screenshot { get; private set; }

    /// <summary>Log as a development build (every level); a player's build logs errors only.</summary>
    public bool Dev { get; private set; }

    /// <summary>Draw every frame, even one that would show what the window shows already (what a full frame costs).</summary>
    public bool AlwaysDraw { get; private set; }

    /// <summary>Write a line to the error stream for every drawn frame whose main-thread work passes half a 30 fps frame, by phase.</summary>
    public bool FrameLog { get; private set; }

    /// <summary>Print the scenes of the games that have a table, one a line, and quit.</summary>
    public bool ListTables { get; private set; }

    /// <summary>Seconds at each table, then the TV and the lobby, opened one after another (the benchmarks' peak memory); null: no tour.</summary>
    public float? Tour { get; private set; }

    /// <summary>Print what the window run cost (frame rate, CPU per frame, batch flushes, start-up, memory).</summary>
    public bool Stats { get; private set; }

    /// <summary>Seconds after the first presented frame that the stats leave out (the scene still building).</summary>
    public float StatsWarmup { get; private set; }

    /// <summary>A bot plays the bottom seat too, so a table opened with --scene plays by itself.</summary>
    public bool BotsOnly { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Parses the arguments; on a bad one, returns null with a one-line reason.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new AppOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return null;
                }

                return args[++i];
            }

            switch (a)
            {
                case "--data-dir":
                    o.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(o.DataDir))
                    {
                        error = "--data-dir needs a folder";
                        return null;
                    }

                    break;
                case "--seed":
                    {
                        var v = Value();
                        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        {
                            error = $"--seed needs a whole number, not '{v}'";
                            return null;
                        }

                        o.Seed = seed;
                        break;
                    }

                case "--scene":
                    o.Scene = Value();
                    if (string.IsNullOrWhiteSpace(o.Scene))
                    {
                        error = "--scene needs a scene name";
                        return null;
                    }

                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--run-seconds":
                    {
                        var v = Value();
                        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0) || float.IsInfinity(s))
                        {
                            error = $"--run-seconds needs a positive number of seconds, not '{v}'";
                            return null;
                        }

                        o.RunSeconds = s;
                        break;
                    }

                case "--screenshot":
                    o.Screenshot = Value();
                    if (string.IsNullOrWhiteSpace(o.Screenshot))
                    {
                        error = "--screenshot needs a file name";
                        return null;
                    }

                    break;
                case "--dev":
                    o.Dev = true;
                    break;
                case "--always-draw":
                    o.AlwaysDraw = true;
                    break;
                case "--frame-log":
                    o.FrameLog = true;
                    break;
                case "--list-tables":
                    o.ListTables = true;
                    break;
                case "--tour":
                    {
                        var v = Value();
                        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !(t > 0) || float.IsInfinity(t))
                        {
                            error = $"--tour needs a positive number of seconds, not '{v}'";
                            return null;
                        }

                        o.Tour = t;
                        break;
                    }

                case "--stats":
                    o.Stats = true;
                    break;
                case "--stats-warmup":
                    {
                        var v = Value();
                        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var w) || !(w >= 0) || float.IsInfinity(w))
                        {
                            error = $"--stats-warmup needs a number of seconds, not '{v}'";
                            return null;
                        }

                        o.StatsWarmup = w;
                        break;
                    }

                case "--bots-only":
                    o.BotsOnly = true;
                    break;
                case "--help" or "-h":
                    o.Help = true;
                    break;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }

        if (o.Headless && o.Screenshot != null)
        {
            error = "--screenshot needs the window (drop --headless)";
            return null;
        }

        return o;
    }
}
