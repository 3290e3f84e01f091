using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace ZOLLAN_KIT;

/// <summary>
/// Builds the card template the builder copies for every card: a poker-proportioned face with corner
/// indexes, thirteen pip slots, the middle symbol and face pictures, the patterned back, a soft
/// shadow and the disabled cover. The template itself stays inactive.
/// </summary>
public static class CardTemplate
{
    public const float IndexTextSize = 24f;

    /// <summary>The middle symbol's scale when it shows the suit icon (an ace, or a pip card in SIMPLE).</summary>
    public static readonly Vector3 SuitMiddleScale = new(0.8f, 0.8f, 1f);

    private const float PipSize = 24f;
    private const float PipColumn = 30f;
    private const float PipRow = 72f;

    private static readonly Color Cover = new(0.08f, 0.09f, 0.13f, 0.5f);

    /// <summary>Where pip slot i sits on the face: left column 0-3, centre column 4-6, right column 7-10, middle sides 11-12.</summary>
    public static Vector2 PipPosition(int slot)
    {
        var inner = PipRow / 3f;
        float[] rows = [PipRow, inner, -inner, -PipRow];
        var middle = (PipRow + inner) / 2f;
        return slot switch
        {
            >= 0 and <= 3 => new Vector2(-PipColumn, rows[slot]),
            4 => new Vector2(0f, middle),
            5 => Vector2.Zero,
            6 => new Vector2(0f, -middle),
            >= 7 and <= 10 => new Vector2(PipColumn, rows[slot - 7]),
            11 => new Vector2(-PipColumn, 0f),
            12 => new Vector2(PipColumn, 0f),
            _ => throw new ArgumentOutOfRangeException(nameof(slot)),
        };
    }

    public static CardVisual Create(Transform parent, string name = "CardTemplate")
    {
        var root = new GameObject(name, parent, ui: true);
        root.SetActive(false);
        root.RectTransform!.SizeDelta = new Vector2(CardArt.CardWidth, CardArt.CardHeight);
        var card = root.AddComponent<CardVisual>();
        root.AddComponent<DrawCache>(); // a card at rest is one picture, not a dozen overlapping parts
        card.m_Red = SuitShapes.Red;
        card.m_Black = SuitShapes.Black;
        card.m_MiddleImageScale0 = Vector3.One;
        card.m_MiddleImageScale1 = SuitMiddleScale;

        var shadow = Picture(root.Transform, "Shadow", CardArt.ShadowSize, new Vector2(3f, -5f));
        shadow.Sprite = CardArt.Shadow();
        shadow.PreserveAspect = false;

        // The face is a picture too: a side turned edge-on then draws nothing at all.
        var paper = Picture(root.Transform, "Front", new Vector2(CardArt.CardWidth, CardArt.CardHeight), Vector2.Zero);
        paper.Sprite = CardArt.Face();
        paper.PreserveAspect = false;
        paper.RaycastTarget = true;
        var front = paper.RectTransform!; // made with a rectangle
        card.m_Front = front;

        var pattern = Part(front, "Pattern", new Vector2(CardArt.CardWidth, CardArt.CardHeight), Vector2.Zero);
        card.m_PatternParent = pattern.GameObject;
        for (var i = 0; i < CardVisual.PatternSlots; i++)
        {
            var at = PipPosition(i);
            var pip = Picture(pattern, "Pip " + i, new Vector2(PipSize), at);

            // Pips below the middle are printed upside down.
            if (at.Y < 0f)
            {
                pip.Transform.LocalRotationZ = 180f;
            }

            card.m_PatternChildren[i] = pip;
        }

        var pictureSize = new Vector2(CourtPictures.Width, CourtPictures.Height);
        card.m_MiddleImage = Picture(front, "Middle", pictureSize, Vector2.Zero);
        card.m_MiddleImageKingQueenJack = Picture(front, "Court", pictureSize, Vector2.Zero);
        card.m_MiddleImageKingQueenJack.GameObject.SetActive(false);
        card.m_MiddleImageJOKER = Picture(front, "JokerPicture", pictureSize, Vector2.Zero);
        card.m_MiddleImageJOKER.Sprite = CardArt.Picture(CourtPictures.Figure.Joker);
        card.m_MiddleImageJOKER.GameObject.SetActive(false);

        var indexX = (-CardArt.CardWidth / 2f) + 20f;
        card.m_Text0 = Index(front, "Text0", new Vector2(indexX, 86f), 0f);
        card.m_Icon0 = Picture(front, "Icon0", new Vector2(22f), new Vector2(indexX, 62f));
        card.m_Text1 = Index(front, "Text1", new Vector2(-indexX, -86f), 180f);
        card.m_Icon1 = Picture(front, "Icon1", new Vector2(22f), new Vector2(-indexX, -62f));
        card.m_Icon1.Transform.LocalRotationZ = 180f;

        var back = Picture(root.Transform, "Back", new Vector2(CardArt.CardWidth, CardArt.CardHeight), Vector2.Zero);
        back.Sprite = CardArt.Back();
        back.PreserveAspect = false;
        back.RaycastTarget = true;
        back.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        card.m_Back = back.RectTransform!; // made with a rectangle above

        var overlay = Part(root.Transform, "DisabledOverlay", new Vector2(CardArt.CardWidth, CardArt.CardHeight), Vector2.Zero);
        var cover = overlay.GameObject.AddComponent(new Image { Color = Cover, CornerRadius = CardArt.CornerRadius });
        overlay.GameObject.AddComponent<Button>().TargetGraphic = cover;
        overlay.GameObject.SetActive(false);
        card.m_DisabledOverlay = overlay.GameObject;
        return card;
    }

    private static RectTransform Part(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var go = new GameObject(name, parent, ui: true);
        var rect = go.RectTransform!; // made as a UI object
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    private static Image Picture(Transform parent, string name, Vector2 size, Vector2 at) =>
        Part(parent, name, size, at).GameObject.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

    private static Label Index(Transform parent, string name, Vector2 at, float rotation)
    {
        var rect = Part(parent, name, new Vector2(44f, 30f), at);
        rect.LocalRotationZ = rotation;
        return rect.GameObject.AddComponent(new Label
        {
            FontSize = IndexTextSize,
            Style = FontStyle.Bold,
            Wrap = false,
            RichText = false,
            Overflow = TextOverflow.Overflow,
            RaycastTarget = false,
        });
    }
}
