using System.Diagnostics;

using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;

using Raylib_cs;

using Color = Engine.Core.Color;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine in a resizable window: the 1280x720 canvas scaled and letterboxed into it, the
/// frame rate capped at <see cref="TimeState.TargetFrameRate"/>. Closing the window quits;
/// minimising pauses (the frame loop stands still until the window comes back).
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly RaylibGraphics _graphics;
    private readonly FrameSignature _signature;
    private ulong _shownSignature;
    private bool _shown;
    private TimeSpan? _interactiveAt;
    private TimeSpan _interactiveCpu;
    private bool _quitNotified;

    // Young garbage kept between collections: the window's peak memory holds all of it.
    private readonly GarbageBudget _garbage = new(GarbageBudgetBytes);
    private bool _disposed;

    public WindowHost(EngineOptions options, string title)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(title);
        Runtime = new EngineRuntime(options);
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow); // no MSAA: edges carry their own alpha fringe, and the samples would cost a software renderer near half its frame
            Raylib.InitWindow(Viewport.CanvasWidth, Viewport.CanvasHeight, title);
            if (!Raylib.IsWindowReady())
            {
                throw new InvalidOperationException("Cannot open a window: is there a display?");
            }

            Raylib.SetWindowMinSize(Viewport.CanvasWidth / 4, Viewport.CanvasHeight / 4);
            Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (the back button)
            Raylib.SetTargetFPS(Runtime.Time.TargetFrameRate);
            Rlgl.DisableBackfaceCulling(); // outlines come in either winding once y is flipped
            _graphics = new RaylibGraphics(new FontSet(options.AssetsFolder));
            _signature = new FrameSignature(_graphics);
            Renderer = SceneRenderer.Install(Runtime, _graphics, new Viewport(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            InputSystem.Install(Runtime, new RaylibInputSource(Renderer.Viewport), new RaylibClipboard());
            Runtime.Scenes.StagedBuilds = true; // show a scene's cover before the rest is built
            Runtime.Files.RunInBackground(Runtime.Context); // a save never holds a frame up
            AudioSystem.Install(Runtime).OpenDeviceInBackground(); // alongside the first frames
            TweenRunner.Install(Runtime);
        }
        catch
        {
            if (Raylib.IsWindowReady())
            {
                Raylib.CloseWindow();
            }

            Runtime.Dispose();
            throw;
        }
    }

    public EngineRuntime Runtime { get; }

    public SceneRenderer Renderer { get; }

    /// <summary>The letterbox bars.</summary>
    public Color BarColor { get; set; } = new(0.02f, 0.02f, 0.025f);

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Frames that would have drawn what the window already showed, and drew nothing.</summary>
    public long FramesKept { get; private set; }

    /// <summary>Draws every frame whole, even one that would show what the window shows already (to measure a full frame).</summary>
    public bool AlwaysDraw { get; set; }

    /// <summary>
    /// Raised after a drawn frame whose work on the main thread (update, drawing, end-of-frame steps, or its
    /// CPU with presenting) took more than <see cref="LongFrameMilliseconds"/>, with one line saying where it went.
    /// </summary>
    public event Action<string>? LongFrame;

    /// <summary>Bytes allocated between the window's own young collections.</summary>
    public const long GarbageBudgetBytes = 4L * 1024 * 1024;

    /// <summary>Half a 30 fps frame: beyond it a frame's own work leaves the renderer's threads too little of one.</summary>
    public const double LongFrameMilliseconds = 16.7;

    /// <summary>Seconds after the first presented frame that <see cref="Stats"/> leaves out.</summary>
    public double StatsWarmupSeconds { get; set; }

    /// <summary>What the last <see cref="Run"/> cost; null before one ended.</summary>
    public WindowStats? Stats { get; private set; }

    /// <summary>
    /// Loads the first scene and runs frames until the window closes, the game quits, or
    /// <paramref name="runSeconds"/> wall seconds pass; then writes the last frame to
    /// <paramref name="screenshotPath"/> as a PNG when one is given.
    /// </summary>
    public void Run(string? startScene = null, float? runSeconds = null, string? screenshotPath = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Runtime.Boot(startScene);
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        double? presentedAt = null;
        var counter = new FrameCounter();
        var frameRate = Runtime.Time.TargetFrameRate;
        bool focused = Raylib.IsWindowFocused();
        while (!Raylib.WindowShouldClose())
        {
            if (Runtime.Time.TargetFrameRate != frameRate)
            {
                frameRate = Runtime.Time.TargetFrameRate;
                Raylib.SetTargetFPS(frameRate);
            }

            var minimised = Raylib.IsWindowMinimized();
            if (minimised != Runtime.Paused)
            {
                Runtime.SetPaused(minimised);
                _shown = false; // what the window held may be gone
            }

            if ((bool)Raylib.IsWindowFocused() != focused)
            {
                focused = !focused;
                _shown = false;
            }

            var now = clock.Elapsed.TotalSeconds;
            var delta = (float)(now - last);
            last = now;
            var cpu = ThreadClock.Process();
            if (minimised)
            {
                // Keep polling the window so that restoring it is seen.
                Raylib.PollInputEvents();
                WaitForFrame(clock, now, frameRate);
            }
            else
            {
                var whole = Runtime.Scenes.Settled; // a build step runs after the frame is drawn: the next frame shows it
                var drawn = Frame(delta);
                _garbage.Tick();
                if (!drawn)
                {
                    WaitForFrame(clock, now, frameRate);
                }

                presentedAt ??= clock.Elapsed.TotalSeconds;
                if (!counter.Started && clock.Elapsed.TotalSeconds - presentedAt >= StatsWarmupSeconds)
                {
                    counter.Start(clock.Elapsed.TotalSeconds, _graphics.BatchFlushes);
                }
                else if (counter.Started)
                {
                    counter.Count(drawn, ThreadClock.Process() - cpu);
                }

                if (drawn && _interactiveAt == null && whole)
                {
                    _interactiveAt = SinceProcessStart();
                    _interactiveCpu = ThreadClock.Now();
                    counter.Whole(clock.Elapsed.TotalSeconds);
                }
                else
                {
                    counter.Tick(clock.Elapsed.TotalSeconds);
                }
            }

            if (Runtime.QuitRequested || Runtime.FatalErrorSeen || (runSeconds is { } limit && clock.Elapsed.TotalSeconds >= limit))
            {
                break;
            }
        }

        if (counter.Started && counter.Frames > 0)
        {
            using var process = Process.GetCurrentProcess();
            Stats = counter.Finish(
                clock.Elapsed.TotalSeconds,
                _graphics.BatchFlushes,
                FirstFramePresented.TotalSeconds,
                (_interactiveAt ?? FirstFramePresented).TotalSeconds,
                _interactiveCpu.TotalSeconds,
                AudioSystem.For(Runtime).OpenedOffMainThread,
                process.PeakWorkingSet64 / (1024.0 * 1024.0));
        }

        NotifyQuit();
        if (screenshotPath != null)
        {
            SaveScreenshot(screenshotPath);
        }
    }

    /// <summary>Frames in which nothing changed: the window keeps showing the last one, so the loop paces itself.</summary>
    private static void WaitForFrame(Stopwatch clock, double frameStart, int frameRate)
    {
        if (frameRate <= 0)
        {
            return;
        }

        var left = frameStart + (1.0 / frameRate) - clock.Elapsed.TotalSeconds;
        if (left > 0.0005)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }

    /// <summary>Writes the last frame, as the window shows it, to a PNG file; false (and logged) when that fails.</summary>
    public bool SaveScreenshot(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        ObjectDisposedException.ThrowIf(_disposed, this);
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // raylib picks the format from the extension.
            var png = full.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? full : full + ".tmp.png";

            // The scene as it stands, drawn whole once more into the canvas.
            _graphics.BeginCanvas(Renderer.Viewport, Renderer.ClearColor);
            Renderer.Draw();
            _graphics.EndCanvas();
            var ok = _graphics.SaveScreenshot(png, Renderer.Viewport, Renderer.PostEffect, BarColor, (float)Runtime.Time.UnscaledTimeSinceStart);
            if (ok && png != full)
            {
                File.Move(png, full, overwrite: true);
            }

            if (ok)
            {
                Log.Info($"Screenshot written to {full}");
            }
            else
            {
                Log.Error($"Cannot write the screenshot to {full}");
            }

            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write the screenshot to {path}: {ex.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        NotifyQuit();
        _disposed = true;
        Renderer.Release();
        AudioSystem.For(Runtime).Shutdown();
        Raylib.CloseWindow();
        Runtime.Dispose();
    }

    /// <summary>Runs one frame; false when it would have drawn what the window shows already, and so drew nothing.</summary>
    private bool Frame(float delta)
    {
        // The viewport first: input maps the pointer through it during the update.
        Renderer.Viewport.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Renderer.Textures.FollowWindow();
        var logging = LongFrame != null;
        var started = logging ? Stopwatch.GetTimestamp() : 0;
        var cpu = logging ? ThreadClock.Now() : TimeSpan.Zero;
        Runtime.BeginFrame(delta);
        var updated = logging ? Stopwatch.GetTimestamp() : 0;
        var time = (float)Runtime.Time.UnscaledTimeSinceStart;
        var signature = Renderer.Signature(_signature, BarColor, time);
        if (_shown && signature == _shownSignature && !AlwaysDraw)
        {
            // Nothing to draw: the window keeps the last frame, and only its events are read.
            Raylib.PollInputEvents();
            Runtime.EndFrame();
            FramesKept++;
            return false;
        }

        var damage = AlwaysDraw ? null : Renderer.Damage(); // measuring a full frame: all of it
        Renderer.PrepareCaches();
        var signed = logging ? Stopwatch.GetTimestamp() : 0;
        _graphics.BeginFrame(Renderer.Viewport, Renderer.PostEffect, Renderer.ClearColor, BarColor, damage);
        Renderer.Draw();
        var drew = logging ? Stopwatch.GetTimestamp() : 0;
        _graphics.EndFrame(Renderer.Viewport, Renderer.PostEffect, BarColor, time);
        var presented = logging ? Stopwatch.GetTimestamp() : 0;
        if (FramesDrawn == 0)
        {
            FirstFramePresented = SinceProcessStart(); // before the end-of-frame work (a staged scene's next step)
        }

        _shownSignature = signature;
        _shown = true;
        Renderer.Shown();
        Runtime.EndFrame();
        if (logging)
        {
            ReportLongFrame(started, updated, signed, drew, presented, cpu);
        }

        FramesDrawn++;
        return true;
    }

    private void ReportLongFrame(long started, long updated, long signed, long drew, long presented, TimeSpan cpu)
    {
        static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

        // Presenting waits for the frame rate's pace too: it counts by the CPU it took, not by its length.
        var ended = Stopwatch.GetTimestamp();
        var whole = Ms(started, ended);
        var mainCpu = (ThreadClock.Now() - cpu).TotalMilliseconds;
        if (whole - Ms(drew, presented) <= LongFrameMilliseconds && mainCpu <= LongFrameMilliseconds)
        {
            return;
        }

        LongFrame?.Invoke(string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"long frame {FramesDrawn} at {Runtime.Time.UnscaledTimeSinceStart:F2} s: {whole:F1} ms (update {Ms(started, updated):F1}, signature {Ms(updated, signed):F1}, draw {Ms(signed, drew):F1}, present {Ms(drew, presented):F1}, end {Ms(presented, ended):F1}; main thread CPU {mainCpu:F1})"));
    }

    /// <summary>From the process's start to the first frame on the screen.</summary>
    public TimeSpan FirstFramePresented { get; private set; }

    private static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }

    private void NotifyQuit()
    {
        if (_quitNotified)
        {
            return;
        }

        _quitNotified = true;
        Runtime.NotifyQuit();
    }
}
