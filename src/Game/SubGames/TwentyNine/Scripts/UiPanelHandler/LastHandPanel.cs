using System.Numerics;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>The last finished trick again, each card at its seat's place.</summary>
public sealed class LastHandPanel : Component
{
    /// <summary>The card places by seat: 0 the human, 1 right, 2 top, 3 left.</summary>
    public Transform[] pCardsPos = new Transform[4];

    public Animator anim = null!; // scene part

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The cards by seat; an absent entry (a single hand's partner) leaves its place empty.</summary>
    public void SetPanel(ICard?[] pcards)
    {
        ArgumentNullException.ThrowIfNull(pcards);
        for (var i = 0; i < pcards.Length && i < pCardsPos.Length; i++)
        {
            var place = pCardsPos[i];
            for (var c = place.ChildCount - 1; c >= 0; c--)
            {
                GameObject.Destroy(place.GetChild(c).GameObject);
            }

            if (pcards[i] is { } card && CardBuilder.instance is { } builder)
            {
                var picture = builder.BuildCard(card, place);
                picture.SetActive(true);
                picture.GetComponent<CardVisual>()?.SetCardStyle(CardStyle.SIMPLE);
                picture.Transform.LocalPosition = Vector3.Zero;
                picture.Transform.LocalScale = Vector3.One;
            }
        }

        GameObject.SetActive(true);
        anim.SetTrigger(PanelAnimation.Forward);
    }

    public void RunAnim(string trigger) => anim.SetTrigger(trigger);

    public void OnBackAnimEnd() => GameObject.SetActive(false);

    protected override void Awake()
    {
        anim.GetState(PanelAnimation.Backward)?.OnEnd.AddListener(OnBackAnimEnd);
        GameObject.SetActive(false);
    }
}
