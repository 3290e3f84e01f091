using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// Stand-in for the phone's haptics: a desktop has no vibration motor, so a request is only logged,
/// and only in a development build (a release build's log filter drops it).
/// </summary>
public static class Haptics
{
    public const string MediumTapLog = "Haptics: medium tap";

    /// <summary>Asks for one medium-strength tap.</summary>
    public static void MediumTap() => Log.Info(MediumTapLog);
}
