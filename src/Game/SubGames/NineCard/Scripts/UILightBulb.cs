using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace NineCardGame;

/// <summary>One seat's row of round lights: one turns green per round the seat wins.</summary>
public sealed class UILightBulb : Component
{
    public static readonly Color OnColor = new(0f, 1f, 0f, 1f);

    public List<Image> allSprites = new();
    public Color deactiveColor = new(1f, 1f, 1f, 0.5f);
    public int lastIndexOn;

    /// <summary>One more light on; a row with fewer lights than wins stays all green.</summary>
    public void TurnOnNext()
    {
        lastIndexOn++;
        for (var i = 0; i < lastIndexOn && i < allSprites.Count; i++)
        {
            allSprites[i].GameObject.SetActive(true);
        }

        if (lastIndexOn - 1 < allSprites.Count)
        {
            var light = allSprites[lastIndexOn - 1];
            light.TintTo(OnColor, 0.75f);
        }
    }

    public void TurnOffAll()
    {
        foreach (var light in allSprites)
        {
            light.Color = deactiveColor;
        }

        lastIndexOn = 0;
    }
}
