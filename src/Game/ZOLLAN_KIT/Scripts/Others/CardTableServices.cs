using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// What the kit's table asks of the app's services, installed by those services as they start, so the
/// kit names none of them; with nothing installed the table is silent.
/// </summary>
public sealed class CardTableServices
{
    public static CardTableServices Current => Instances.PerRun(static () => new CardTableServices());

    public ICardSounds? Sounds { get; set; }
}
