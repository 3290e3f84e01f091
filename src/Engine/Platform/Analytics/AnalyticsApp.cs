namespace Engine.Platform.Analytics;

/// <summary>The analytics platform's default application object, handed out once it is usable.</summary>
public sealed class AnalyticsApp
{
    internal AnalyticsApp(string name) => Name = name;

    public string Name { get; }
}
