using System.Numerics;

using Engine.Core;
using Engine.Platform.Ads;
using Engine.Rendering;

namespace Engine.Platform.Consent;

/// <summary>The consent form on the canvas: a heading, the question and two buttons over a backdrop.</summary>
public sealed class ConsentFormView : Component
{
    private Func<Vector2?> _pointer = static () => null;

    public ConsentFormSession? Form { get; private set; }

    public ShapeGraphic? ConsentButton { get; private set; }

    public ShapeGraphic? DeclineButton { get; private set; }

    /// <summary>A press at a world point: either button answers the form.</summary>
    public void PressAt(Vector2 world)
    {
        if (Form == null || Form.IsAnswered)
        {
            return;
        }

        if (ConsentButton!.ContainsWorldPoint(world))
        {
            Form.Answer(true);
        }
        else if (DeclineButton!.ContainsWorldPoint(world))
        {
            Form.Answer(false);
        }
    }

    internal static ConsentFormView Build(ConsentFormSession form, Func<Vector2?> pointer)
    {
        var root = OverlayParts.Root("ConsentForm", OverlayParts.ConsentLayer);
        OverlayParts.Panel(root, "Backdrop", Vector2.Zero, Viewport.WorldBounds.Size, OverlayParts.Backdrop);
        var card = OverlayParts.Panel(root, "Card", Vector2.Zero, new Vector2(760f, 400f), OverlayParts.Card, radius: 28f).GameObject;
        OverlayParts.Label(card, "Title", ConsentFormSession.Title, new Vector2(0f, 120f), new Vector2(700f, 70f), 46f, Color.White, FontStyle.Bold);
        OverlayParts.Label(card, "Message", ConsentFormSession.Message, new Vector2(0f, 30f), new Vector2(700f, 80f), 28f, OverlayParts.Muted);
        var view = root.AddComponent<ConsentFormView>();
        view.Form = form;
        view._pointer = pointer;
        view.ConsentButton = OverlayParts.ButtonWithLabel(card, "Consent", ConsentFormSession.ConsentLabel, new Vector2(-170f, -110f), new Vector2(300f, 64f), OverlayParts.Button);
        view.DeclineButton = OverlayParts.ButtonWithLabel(card, "Decline", ConsentFormSession.DeclineLabel, new Vector2(170f, -110f), new Vector2(300f, 64f), OverlayParts.Card with { R = 0.35f, G = 0.37f, B = 0.44f });
        return view;
    }

    protected internal override void Update()
    {
        if (_pointer() is { } press)
        {
            PressAt(press);
        }
    }
}
