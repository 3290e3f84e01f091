using Engine.Core;

namespace NineCardGame;

/// <summary>The round lights of every seat: lit as rounds are won, dimmed at the game's start and end.</summary>
public sealed class NineCardBulbController : Component
{
    public List<UILightBulb> m_AllLights = new();

    /// <summary>The table whose game end dims the lights; the scene sets it.</summary>
    public NineCardUiManager? table;

    public static NineCardBulbController? instance => Instances.Of<NineCardBulbController>();

    protected override void Awake() => Instances.Set(this);

    protected override void Start()
    {
        if (table != null)
        {
            table.OnWin += OnWin;
            table.OnDraw += OnDraw;
        }
    }

    protected override void OnDestroy()
    {
        if (table != null)
        {
            table.OnWin -= OnWin;
            table.OnDraw -= OnDraw;
        }
    }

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

    private void OnWin(int winner, Action continuation) => ClearAll();

    private void OnDraw(Action continuation) => ClearAll();
}
