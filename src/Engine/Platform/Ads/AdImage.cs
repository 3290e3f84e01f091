namespace Engine.Platform.Ads;

/// <summary>A native ad's picture as the local network makes it: a labelled coloured square.</summary>
public sealed record AdImage(int Width, int Height, string Label, uint Rgba);
