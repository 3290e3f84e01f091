namespace ZOLLAN_KIT;

/// <summary>The card pools' sounds, as the kit asks the app's audio and settings for them.</summary>
public interface ICardSounds
{
    /// <summary>The music switch: a played hand sounds only while it is on.</summary>
    bool MusicOn { get; }

    /// <summary>The sound of cards dealt, laid out or played.</summary>
    void PlayCardDeal();
}
