using System.Numerics;

using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tweening;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine with no window, GPU or audio device, on a deterministic clock: every frame
/// advances by <see cref="FrameDelta"/>. Tests drive it frame by frame, and play the screens with
/// injected taps, drags, wheel turns, keys and typed text: each injection runs the frames it takes.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _tempFolder;

    public HeadlessHost(SceneRegistry scenes, string? dataFolder = null, int? seed = 12345, bool development = true, bool logToConsole = false)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        if (dataFolder == null)
        {
            _tempFolder = Path.Combine(Path.GetTempPath(), "cardgames-test-" + Guid.NewGuid().ToString("N"));
            dataFolder = _tempFolder;
        }

        Runtime = new EngineRuntime(new EngineOptions
        {
            DataFolder = DataFolder.Prepare(dataFolder),
            Scenes = scenes,
            Seed = seed,
            Development = development,
            LogToConsole = logToConsole,
            Headless = true,
            CaptureLog = true,
        });
        InstallSystems();
    }

    /// <summary>A host for the executable's headless mode: the given options, no log capture.</summary>
    public HeadlessHost(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Runtime = new EngineRuntime(options);
        InstallSystems();
    }

    public EngineRuntime Runtime { get; }

    /// <summary>The scripted pointer and keyboard the injections drive.</summary>
    public ScriptedInputSource InputSource { get; } = new();

    public InputSystem Input => InputSystem.For(Runtime);

    /// <summary>Seconds of one frame.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    /// <summary>Every line logged since the host started (empty when not captured).</summary>
    public IReadOnlyList<LogEntry> Logs => Runtime.Logger.Capture ?? (IReadOnlyList<LogEntry>)Array.Empty<LogEntry>();

    public string DataFolderPath => Runtime.Options.DataFolder;

    /// <summary>Loads the first scene (build index 0 unless named) without running a frame.</summary>
    public HeadlessHost Boot(string? sceneName = null)
    {
        Runtime.Boot(sceneName);
        return this;
    }

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.BeginFrame(FrameDelta);
            Runtime.EndFrame();
        }
    }

    /// <summary>Runs simulated seconds as fast as the CPU allows.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameDelta);
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            Step();
        }
    }

    /// <summary>Runs until the predicate holds or the simulated cap passes; true when it held.</summary>
    public bool RunUntil(Func<bool> predicate, float maxSeconds = 60f)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        var frames = (int)Math.Ceiling(maxSeconds / FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            if (predicate())
            {
                return true;
            }

            Step();
        }

        return predicate();
    }

    /// <summary>The executable's headless run: simulated seconds (until quit when none); returns the exit code.</summary>
    public int Run(string? scene, float? seconds)
    {
        Boot(scene);
        var frames = seconds.HasValue ? (long)Math.Ceiling(seconds.Value / FrameDelta) : long.MaxValue;
        for (long i = 0; i < frames && !Runtime.QuitRequested && !Runtime.FatalErrorSeen; i++)
        {
            Step();
        }

        return Runtime.FatalErrorSeen ? 1 : 0;
    }

    // ----- input -----

    /// <summary>Presses and releases at a world point (two frames); returns the object the press hit.</summary>
    public GameObject? Tap(Vector2 world)
    {
        PointerDown(world);
        var hit = Input.Pointer.PressHit;
        PointerUp();
        return hit;
    }

    /// <summary>
    /// Taps the centre of the first active object with this name, through the real hit test (an overlay
    /// over it takes the tap); true when the press landed on the object or below it.
    /// </summary>
    public bool Tap(string objectName)
    {
        var target = FindActive(objectName);
        var hit = Tap(WorldCenterOf(target));
        return hit != null && hit.Transform.IsChildOf(target.Transform);
    }

    /// <summary>Puts the pointer down at a world point and runs a frame.</summary>
    public void PointerDown(Vector2 world)
    {
        InputSource.SetPointer(world, held: true);
        Step();
    }

    /// <summary>Moves the pointer (held or not, as it is) and runs a frame.</summary>
    public void PointerMove(Vector2 world)
    {
        InputSource.SetPointer(world, InputSource.PointerHeld);
        Step();
    }

    /// <summary>Releases the pointer where it is and runs a frame.</summary>
    public void PointerUp()
    {
        InputSource.SetPointer(InputSource.PointerPosition, held: false);
        Step();
    }

    /// <summary>Presses at the first point, moves through the others (a frame per step) and releases at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> path, int framesPerSegment = 4)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(path.Count, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(framesPerSegment, 1);
        PointerDown(path[0]);
        for (var i = 1; i < path.Count; i++)
        {
            for (var k = 1; k <= framesPerSegment; k++)
            {
                PointerMove(Vector2.Lerp(path[i - 1], path[i], k / (float)framesPerSegment));
            }
        }

        PointerUp();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 8) => Drag(new[] { from, to }, frames);

    /// <summary>Turns the wheel over a world point (positive scrolls up) and runs a frame.</summary>
    public void Scroll(Vector2 world, float notches)
    {
        InputSource.SetPointer(world, InputSource.PointerHeld);
        InputSource.Scroll(notches);
        Step();
    }

    /// <summary>Types text (to the input field with the keyboard) and runs a frame.</summary>
    public void TypeText(string text)
    {
        InputSource.Type(text);
        Step();
    }

    /// <summary>Presses a key, with modifiers held, and runs a frame.</summary>
    public void PressKey(Key key, bool shift = false, bool control = false)
    {
        InputSource.PressKey(key, shift, control);
        Step();
    }

    /// <summary>The device back key (Escape).</summary>
    public void PressBack() => PressKey(Key.Escape);

    /// <summary>The world centre of an object: of its graphic, else of its rectangle, else its position.</summary>
    public static Vector2 WorldCenterOf(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (go.GetComponent<Graphic>() is { } g)
        {
            return go.Transform.TransformPoint(g.LocalRect.Center);
        }

        if (go.RectTransform is { } rt)
        {
            return rt.TransformPoint(rt.Rect.Center);
        }

        var p = go.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private GameObject FindActive(string name)
    {
        Runtime.Enter();
        return GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");
    }

    private void InstallSystems()
    {
        InputSystem.Install(Runtime, InputSource, new MemoryClipboard());
        AudioSystem.Install(Runtime);
        TweenRunner.Install(Runtime);
    }

    public bool HasLog(string fragment) => Logs.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Runtime.NotifyQuit();
        Runtime.Dispose();
        if (_tempFolder != null)
        {
            try
            {
                Directory.Delete(_tempFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
