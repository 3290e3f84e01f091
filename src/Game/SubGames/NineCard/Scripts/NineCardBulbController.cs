using Engine.Core;

namespace NineCardGame;

/// <summary>
/// The round lights of every seat: lit as rounds are won and dimmed when a game starts. They stay lit at
/// the game's end, so the game-over board opens over lights that agree with it (dimmed there, a seat that
/// took every round showed none).
/// </summary>
public sealed class NineCardBulbController : Component
{
    public List<UILightBulb> m_AllLights = new();

    public static NineCardBulbController? instance => Instances.Of<NineCardBulbController>();

    protected override void Awake() => Instances.Set(this);

    public void UpdateBulb(int seat)
    {
        if (seat >= 0 && seat < m_AllLights.Count)
        {
            m_AllLights[seat].TurnOnNext();
        }
    }

    public void ClearAll()
    {
        foreach (var row in m_AllLights)
        {
            row.TurnOffAll();
        }
    }
}
