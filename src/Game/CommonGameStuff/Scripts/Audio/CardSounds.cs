using ZOLLAN_KIT;

/// <summary>The card pools' sounds from the app's audio: the deal clip through the audio manager, behind the music switch.</summary>
public sealed class CardSounds : ICardSounds
{
    public bool MusicOn => GlobalSettings.instance.globalSettingsData.MusicOn;

    public void PlayCardDeal()
    {
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
        {
            audio.PlayAudioClip(clips.CARD_DEAL);
        }
    }
}
