using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// A game's deck. The same card objects serve every deal of a match; the match controller and the deal
/// hold this very list and it is reshuffled in place before each deal.
/// </summary>
public abstract class Deck : Component
{
    public List<ICard> cards = new();

    public List<ICard> Cards => cards;

    /// <summary>A new list holding every card object of the game's deck.</summary>
    public abstract List<ICard> Build();

    /// <summary>The card classes <see cref="Build"/> makes, known before it runs (the saved-match codec is made from them ahead); none when not known.</summary>
    public virtual IReadOnlyList<Type> CardClasses => [];

    /// <summary>Reorders <see cref="cards"/> in place.</summary>
    public virtual void ShuffleCards() => Util.Shuffle(cards);

    public void Init() => cards = Build();

    public void Swap(int i1, int i2) => (cards[i1], cards[i2]) = (cards[i2], cards[i1]);
}
