using System.Numerics;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>Shows the human bidder the seventh card that decides the trump, then closes by itself.</summary>
public sealed class SeventhCardPanel : Component
{
    public const string TrumpSuffix = " TRUMP";

    public Label Info = null!; // scene part
    public GameObject CardHolder = null!; // scene part
    public Animator anim = null!; // scene part

    /// <summary>The animated object, shown while the panel is up.</summary>
    public GameObject? animatedObject;

    public Action? endCallback;

    /// <summary>The card built last.</summary>
    public GameObject? Trumpcard;

    public static SeventhCardPanel? instance => Instances.Of<SeventhCardPanel>();

    public bool IsShown => Shown.ActiveSelf;

    private GameObject Shown => animatedObject ?? GameObject;

    public void SetCard(int value, int cardType, Action? callback)
    {
        var card = new TwentyNineCard { CardType = (CardType)cardType, Value = value };
        if (CardBuilder.instance is { } builder)
        {
            Trumpcard = builder.BuildCard(card, CardHolder.Transform);
            Trumpcard.SetActive(true);
            Trumpcard.GetComponent<CardVisual>()?.SetCardStyle(CardStyle.SIMPLE);
            Trumpcard.Transform.LocalPosition = Vector3.Zero;
            Trumpcard.Transform.LocalScale = Vector3.One;
        }

        Info.Text = (CardType)cardType + TrumpSuffix;
        endCallback = callback;
        Shown.SetActive(true);
        anim.SetTrigger(PanelAnimation.Forward);
    }

    public void SetInfo(string txt) => Info.Text = txt ?? "";

    public void RunAnim(string trigger) => anim.SetTrigger(trigger);

    /// <summary>The panel never waits for a tap: it closes as soon as it has opened.</summary>
    public void ForwardEvent() => anim.SetTrigger(PanelAnimation.Backward);

    public void BackwardEvent()
    {
        Shown.SetActive(false);
        var callback = endCallback;
        endCallback = null;
        callback?.Invoke();
    }

    protected override void Awake()
    {
        Instances.TrySet(this);
        anim.GetState(PanelAnimation.Forward)?.OnEnd.AddListener(ForwardEvent);
        anim.GetState(PanelAnimation.Backward)?.OnEnd.AddListener(BackwardEvent);
        Shown.SetActive(false);
    }
}
