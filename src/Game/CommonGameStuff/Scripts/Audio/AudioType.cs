/// <summary>The channels of the dormant audio player: one audio source each.</summary>
public enum AudioType
{
    BUTTON = 0,
    GAMEPLAY = 1,
    MUSIC = 2,
    EMOJI = 3,
}
