using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

using Raylib_cs;

// The floor the window benchmark is measured against: the same 1280x720 window with the same flags,
// a background and 52 cached card textures drawn each frame, nothing else.
// usage: BareWindow SECONDS [WARMUP]  (the stats leave out WARMUP seconds after the first frame, as the app's --stats-warmup)
var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 8.0;
var warmup = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0.0;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Bare window");
Raylib.SetTargetFPS(60);

const int CardWidth = 80;
const int CardHeight = 112;
var cards = new RenderTexture2D[52];
for (var i = 0; i < cards.Length; i++)
{
    cards[i] = Raylib.LoadRenderTexture(CardWidth, CardHeight);
    Raylib.BeginTextureMode(cards[i]);
    Raylib.ClearBackground(Color.Blank);
    Raylib.DrawRectangleRounded(new Rectangle(0, 0, CardWidth, CardHeight), 0.15f, 8, Color.RayWhite);
    Raylib.DrawRectangleRoundedLinesEx(new Rectangle(1, 1, CardWidth - 2, CardHeight - 2), 0.15f, 8, 1f, Color.Gray);
    var suitColour = i % 2 == 0 ? Color.Black : Color.Red;
    Raylib.DrawText(((i % 13) + 1).ToString(CultureInfo.InvariantCulture), 8, 6, 20, suitColour);
    Raylib.DrawCircle(CardWidth / 2, CardHeight / 2, 14 + (i % 4), suitColour);
    Raylib.EndTextureMode();
}

var clock = Stopwatch.StartNew();
double? firstAt = null;
var firstCpu = 0.0;
var firstSinceStart = 0.0;
long frames = 0;
double? presentedAt = null;
long firstFrames = 0;
while (!Raylib.WindowShouldClose() && (firstAt == null || clock.Elapsed.TotalSeconds - firstAt < seconds))
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(30, 93, 64, 255));
    for (var i = 0; i < cards.Length; i++)
    {
        var t = cards[i].Texture;
        var x = 40 + ((i % 13) * 92);
        var y = 60 + ((i / 13) * 150);
        Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), new Vector2(x, y), Color.White);
    }

    Raylib.EndDrawing();
    frames++;
    if (presentedAt == null)
    {
        presentedAt = clock.Elapsed.TotalSeconds;
        using var self = Process.GetCurrentProcess();
        firstSinceStart = (DateTime.Now - self.StartTime).TotalSeconds;
    }

    if (firstAt == null && clock.Elapsed.TotalSeconds - presentedAt >= warmup)
    {
        firstAt = clock.Elapsed.TotalSeconds;
        firstCpu = ThreadCpuSeconds();
        firstFrames = frames;
    }
}

var counted = frames - firstFrames;
var wall = clock.Elapsed.TotalSeconds - (firstAt ?? 0);
using var process = Process.GetCurrentProcess();
Console.WriteLine(string.Create(
    CultureInfo.InvariantCulture,
    $"stats frames={counted} fps={counted / wall:F1} cpu_ms={(ThreadCpuSeconds() - firstCpu) * 1000 / counted:F2} flushes=1.00 first_frame_s={firstSinceStart:F3} peak_mb={process.PeakWorkingSet64 / (1024.0 * 1024.0):F1}"));
foreach (var c in cards)
{
    Raylib.UnloadRenderTexture(c);
}

Raylib.CloseWindow();
return 0;

static double ThreadCpuSeconds() =>
    OperatingSystem.IsLinux() && Native.clock_gettime(3, out var ts) == 0 ? ts.Seconds + (ts.Nanoseconds / 1e9) : Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;

internal static partial class Native
{
    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    internal static partial int clock_gettime(int clock, out TimeSpec value);

    [StructLayout(LayoutKind.Sequential)]
    internal struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
