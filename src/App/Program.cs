/*
 * Turns the command line into one run of the game, headless or in a window. Options that only
 * print are answered first, then the scene name is checked, the data folder prepared and locked,
 * and a host built and run. The exit code tells the outcome: 2 for a bad option, scene or folder,
 * 3 for a folder in use, 1 for an exception or a fatal error seen in the window.
 */
using App;

using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Ads;
using Engine.Storage;

using Game.Scenes;

using ZOLLAN_KIT;

const string appName = "CardGames";

var options = AppOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"CardGames: {error} (see --help)");
    return 2;
}

if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}

if (options.ListTables)
{
    // Distinct prints a scene once even when several catalogue entries share it.
    foreach (var table in GameCatalog.All.Select(e => e.SceneName).Distinct().Where(GameCatalog.HasTable))
    {
        Console.WriteLine(table);
    }

    return 0;
}

var scenes = GameSceneRegistry.Create();
// Checked before the data folder is prepared, so a mistyped scene name leaves the disk alone.
if (options.Scene != null && !scenes.TryGet(options.Scene, out _))
{
    Console.Error.WriteLine($"CardGames: unknown scene '{options.Scene}'");
    return 2;
}

string dataFolder;
try
{
    dataFolder = DataFolder.Prepare(options.DataDir ?? DataFolder.Default(appName));
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"CardGames: cannot use data folder: {ex.Message}");
    return 2;
}

// A second copy on the same folder would overwrite this one's coins and play the same saved match.
if (!DataFolderLock.TryAcquire(dataFolder, out var folderLock))
{
    Console.Error.WriteLine($"CardGames: the game is already running with the data folder {dataFolder}");
    return 3;
}

// Held to the end of the program; the host, declared in an inner scope, is disposed before the
// lock is released.
using var heldLock = folderLock;

var engineOptions = new EngineOptions
{
    DataFolder = dataFolder,
    Scenes = scenes,
    Seed = options.Seed,
    Development = options.Dev,
    Headless = options.Headless,
};

try
{
    if (options.Headless)
    {
        using var host = new HeadlessHost(engineOptions);
        if (options.BotsOnly)
        {
            PlayerPool.SeatBotsOnly(host.Runtime);
        }

        return host.Run(options.Scene, options.RunSeconds);
    }

    using var window = new WindowHost(engineOptions, "Card Games");
    if (options.BotsOnly)
    {
        PlayerPool.SeatBotsOnly(window.Runtime);

        // No one sits at the table to close an ad either: a match that plays by itself would stop at the first.
        window.Runtime.Scenes.SceneLoaded += static (_, _) => LocalAdNetwork.Current.Settings.AutoClose ??= true;
    }

    if (options.Tour is { } tour)
    {
        // Without --stats the tour still runs, but is given no writer for its lines.
        TableTour.Attach(window.Runtime, tour, options.Stats ? Console.WriteLine : null);
    }

    window.StatsWarmupSeconds = options.StatsWarmup;
    window.AlwaysDraw = options.AlwaysDraw;
    if (options.FrameLog)
    {
        window.LongFrame += line => Console.Error.WriteLine(line);
    }
    window.Run(options.Scene, options.RunSeconds, options.Screenshot);
    // Read only after Run returns; when the window has no stats, nothing is printed.
    if (options.Stats && window.Stats is { } stats)
    {
        Console.WriteLine(stats.ToLine());
    }

    // Run can return normally after a fatal error, so the flag decides the exit code.
    return window.Runtime.FatalErrorSeen ? 1 : 0;
}
catch (Exception ex)
{
    Console.Error.WriteLine($"CardGames: {ex}");
    return 1;
}
