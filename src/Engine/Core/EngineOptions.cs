namespace Engine.Core;

/// <summary>What a host gives the runtime it starts.</summary>
public sealed class EngineOptions
{
    public required string DataFolder { get; init; }

    /// <summary>The scene builders, by name and build index.</summary>
    public required SceneRegistry Scenes { get; init; }

    /// <summary>A development build logs everything; a release build only errors.</summary>
    public bool Development { get; init; } = true;

    /// <summary>Null: seeded from the clock.</summary>
    public int? Seed { get; init; }

    public bool LogToConsole { get; init; } = true;

    /// <summary>Keep every log line in memory (<see cref="Logger.Capture"/>), for tests.</summary>
    public bool CaptureLog { get; init; }

    /// <summary>True for the headless host: no window, GPU or audio device.</summary>
    public bool Headless { get; init; }

    /// <summary>The folder that holds the shipped assets (fonts, settings).</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
}
