using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

using Raylib_cs;

// The floor the window benchmark is measured against: the same 1280x720 window with the same flags,
// a background and 52 card textures at the table's card size drawn each frame, nothing else.
// usage: BareWindow SECONDS [WARMUP] [plain|painted|present]
//   the stats leave out WARMUP seconds after the first frame, as the app's --stats-warmup;
//   plain (the default): the cards are images made on the CPU and uploaded as they are;
//   painted: the cards are drawn on the GPU into render textures, as the app's textures drawn in code are;
//   present: only the background, what presenting a frame costs.
var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 8.0;
var warmup = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0.0;
var mode = args.Length > 2 ? args[2] : "plain";
if (mode is not ("plain" or "painted" or "present"))
{
    Console.Error.WriteLine($"BareWindow: unknown mode '{mode}' (plain, painted or present)");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Bare window");
Raylib.SetTargetFPS(60);

// The table's card size.
const int CardWidth = 90;
const int CardHeight = 126;
var cards = new Texture2D[mode == "present" ? 0 : 52];
var targets = new List<RenderTexture2D>();
for (var i = 0; i < cards.Length; i++)
{
    var suitColour = i % 2 == 0 ? Color.Black : Color.Red;
    var rank = ((i % 13) + 1).ToString(CultureInfo.InvariantCulture);
    if (mode == "painted")
    {
        var target = Raylib.LoadRenderTexture(CardWidth, CardHeight);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        Raylib.DrawRectangleRounded(new Rectangle(0, 0, CardWidth, CardHeight), 0.15f, 8, Color.RayWhite);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(1, 1, CardWidth - 2, CardHeight - 2), 0.15f, 8, 1f, Color.Gray);
        Raylib.DrawText(rank, 8, 6, 20, suitColour);
        Raylib.DrawCircle(CardWidth / 2, CardHeight / 2, 14 + (i % 4), suitColour);
        Raylib.EndTextureMode();
        targets.Add(target);
        cards[i] = target.Texture;
    }
    else
    {
        var image = Raylib.GenImageColor(CardWidth, CardHeight, Color.Blank);
        Raylib.ImageDrawRectangle(ref image, 2, 2, CardWidth - 4, CardHeight - 4, Color.RayWhite);
        Raylib.ImageDrawRectangleLines(ref image, new Rectangle(1, 1, CardWidth - 2, CardHeight - 2), 1, Color.Gray);
        Raylib.ImageDrawText(ref image, rank, 8, 6, 20, suitColour);
        Raylib.ImageDrawCircle(ref image, CardWidth / 2, CardHeight / 2, 14 + (i % 4), suitColour);
        cards[i] = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }
}

// Painted textures hold their rows bottom-up.
var sourceHeight = mode == "painted" ? -CardHeight : CardHeight;

var clock = Stopwatch.StartNew();
double? firstAt = null;
var firstCpu = 0.0;
var firstProcessCpu = 0.0;
var longest = 0.0;
long longFrames = 0;
double? lastFrameEnd = null;
var firstSinceStart = 0.0;
var firstFrameCpu = 0.0;
long frames = 0;
double? presentedAt = null;
long firstFrames = 0;
while (!Raylib.WindowShouldClose() && (firstAt == null || clock.Elapsed.TotalSeconds - firstAt < seconds))
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(30, 93, 64, 255));
    for (var i = 0; i < cards.Length; i++)
    {
        var x = 40 + ((i % 13) * 92);
        var y = 60 + ((i / 13) * 150);
        Raylib.DrawTextureRec(cards[i], new Rectangle(0, 0, CardWidth, sourceHeight), new Vector2(x, y), Color.White);
    }

    Raylib.EndDrawing();
    frames++;
    var end = clock.Elapsed.TotalSeconds;
    if (lastFrameEnd is { } previous)
    {
        longest = Math.Max(longest, end - previous);
        longFrames += end - previous > 0.033 ? 1 : 0;
    }

    lastFrameEnd = end;
    if (presentedAt == null)
    {
        presentedAt = clock.Elapsed.TotalSeconds;
        using var self = Process.GetCurrentProcess();
        firstSinceStart = (DateTime.Now - self.StartTime).TotalSeconds;
        firstFrameCpu = ThreadCpuSeconds();
    }

    if (firstAt == null && clock.Elapsed.TotalSeconds - presentedAt >= warmup)
    {
        firstAt = clock.Elapsed.TotalSeconds;
        firstCpu = ThreadCpuSeconds();
        firstProcessCpu = CpuSeconds(2);
        firstFrames = frames;
    }
}

var counted = frames - firstFrames;
var wall = clock.Elapsed.TotalSeconds - (firstAt ?? 0);
using var process = Process.GetCurrentProcess();
Console.WriteLine(string.Create(
    CultureInfo.InvariantCulture,
    $"stats frames={counted} fps={counted / wall:F1} cpu_ms={(ThreadCpuSeconds() - firstCpu) * 1000 / counted:F2} proc_ms={(CpuSeconds(2) - firstProcessCpu) * 1000 / counted:F2} drawn={counted} longest_ms={longest * 1000:F1} long_frames={longFrames} flushes=1.00 first_frame_s={firstSinceStart:F3} interactive_s={firstSinceStart:F3} interactive_cpu_s={firstFrameCpu:F3} peak_mb={process.PeakWorkingSet64 / (1024.0 * 1024.0):F1}"));
foreach (var t in targets)
{
    Raylib.UnloadRenderTexture(t);
}

if (mode != "painted")
{
    foreach (var c in cards)
    {
        Raylib.UnloadTexture(c);
    }
}

Raylib.CloseWindow();
return 0;

static double ThreadCpuSeconds() => CpuSeconds(3);

// 3: the calling thread's CPU time, 2: every thread's.
static double CpuSeconds(int clock) =>
    OperatingSystem.IsLinux() && Native.clock_gettime(clock, out var ts) == 0 ? ts.Seconds + (ts.Nanoseconds / 1e9) : Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;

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
