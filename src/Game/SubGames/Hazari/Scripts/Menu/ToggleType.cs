/*
 * Tells the two switches apart, which decides ToggleBtn's preference key.
 */
namespace GlobalScripts;

public enum ToggleType
{
    Sound = 0,
    Vibration = 1,
}
