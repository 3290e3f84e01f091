namespace TwentyNine;

/// <summary>A hand's card points and jacks.</summary>
public readonly record struct TNData(int totalPoints, int jackCount);
