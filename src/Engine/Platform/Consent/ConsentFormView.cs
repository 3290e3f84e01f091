/*
 * Builds the consent form's object tree and passes its button presses to the session. Build lays a
 * covering layer, a card, two texts and two buttons, then links the buttons to the given
 * ConsentFormSession. An answer runs the session's callback, through which ConsentFormOverlay
 * destroys this view's GameObject; the view never closes itself.
 */
using System.Numerics;

using Engine.Core;
using Engine.Platform.Ads;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Platform.Consent;

/// <summary>The consent form on the canvas: a heading, the question and two buttons on a card, over a blocker that takes every other tap.</summary>
public sealed class ConsentFormView : Component
{
    private static readonly Vector2 CardSize = new(720f, 330f);
    private static readonly Vector2 ButtonSize = new(290f, 60f);
    private const float ButtonsY = -90f;

    /// <summary>
    /// Set by Build right after the component is added; ConsentFormOverlay compares it with the
    /// form being hidden, so another session's end leaves this view standing.
    /// </summary>
    public ConsentFormSession? Form { get; private set; }

    public Button? ConsentButton { get; private set; }

    public Button? DeclineButton { get; private set; }

    internal static ConsentFormView Build(ConsentFormSession form)
    {
        var root = OverlayParts.CoveringLayer("ConsentForm", OverlayParts.ConsentLayer);
        var card = OverlayParts.Card(root, CardSize).Transform;
        OverlayParts.Text(card, "Title", ConsentFormSession.Title, new Vector2(CardSize.X - 80f, 50f), new Vector2(0f, 95f), UiPalette.TextTitle, UiPalette.Text, FontStyle.Bold);
        OverlayParts.Text(card, "Message", ConsentFormSession.Message, new Vector2(CardSize.X - 56f, 70f), new Vector2(0f, 22f), UiPalette.TextHeading - 2f, UiPalette.TextMuted);

        var view = root.GameObject.AddComponent<ConsentFormView>();
        view.Form = form;
        // Half a button plus 12: 290 / 2 + 12 = 157, so the buttons sit at x -157 and 157,
        // mirrored about the card's middle.
        var offset = (ButtonSize.X / 2f) + 12f;
        view.ConsentButton = UiFactory.Button(card, "ConsentButton", ConsentFormSession.ConsentLabel, ButtonSize, new Vector2(-offset, ButtonsY), UiPalette.Primary);
        // A second press is harmless: the session ignores every answer after its first.
        view.ConsentButton.OnClick.AddListener(() => form.Answer(true));
        view.DeclineButton = UiFactory.Button(card, "DeclineButton", ConsentFormSession.DeclineLabel, ButtonSize, new Vector2(offset, ButtonsY), UiPalette.Neutral);
        view.DeclineButton.OnClick.AddListener(() => form.Answer(false));
        return view;
    }
}
