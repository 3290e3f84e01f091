/*
 * An element's index in m_Elements alone decides its place: each group of four is three tiles and
 * then their separator, so the list must keep that order. FetchElements rebuilds the list from the
 * children but moves nothing, so UpdateGrid or UpdatePositions has to follow it. Start runs
 * UpdateGrid on whatever the list then holds, setting the tileSize that UpdatePositions takes as
 * the row height.
 */
using System.Numerics;

using Engine.Core;

/// <summary>
/// Lays the lobby's tiles out in rows of three (left, centre, right) with a full-width separator
/// after each row, from the top of the grid downwards. It places elements; it sets no sizes.
/// </summary>
public sealed class LobbyGridView : Component
{
    public const float DefaultTileSize = 300f;

    public List<RectTransform> m_Elements = new();
    public Vector2 m_ButtonScaling = Vector2.One;
    public float m_SpacingV;
    public float m_Margin;
    public float m_SeparatorHeight;
    public float m_ButtonSize = DefaultTileSize;
    public float tileSize;

    public void UpdateGrid()
    {
        tileSize = DefaultTileSize;
        UpdatePositions();
    }

    public void UpdatePositions()
    {
        for (var i = 0; i < m_Elements.Count; i++)
        {
            // The remainder is 1, 2 or 3 for the left, centre and right tile and 0 for the
            // separator, whose anchors span the width.
            var (min, max, pivot) = ((i + 1) % 4) switch
            {
                1 => (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f)),
                2 => (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
                3 => (new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f)),
                _ => (new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f)),
            };
            m_Elements[i].SetAnchors(min, max, pivot);
            m_Elements[i].AnchoredPosition = Vector2.Zero;
        }

        // y falls from the top anchor: with margin 10, spacing 20, separator height 5 and tileSize
        // 300, row one sits at -10, its separator at -330 and row two at -355.
        var y = -m_Margin;
        for (var i = 0; i < m_Elements.Count; i++)
        {
            switch ((i + 1) % 4)
            {
                case 1:
                    if (i > 0)
                    {
                        y -= m_SeparatorHeight + m_SpacingV;
                    }

                    m_Elements[i].AnchoredPosition = new Vector2(m_Margin, y);
                    break;
                case 2:
                    m_Elements[i].AnchoredPosition = new Vector2(0f, y);
                    break;
                case 3:
                    m_Elements[i].AnchoredPosition = new Vector2(-m_Margin, y);
                    break;
                default:
                    y -= tileSize + m_SpacingV;
                    m_Elements[i].AnchoredPosition = new Vector2(0f, y);
                    break;
            }
        }
    }

    /// <summary>The active direct children, in child order.</summary>
    public void FetchElements()
    {
        m_Elements.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            // Skipping an inactive child moves later ones up a slot, so hiding a single tile
            // pushes the separators out of their fourth places.
            if (Transform.GetChild(i) is RectTransform rect && rect.GameObject.ActiveSelf)
            {
                m_Elements.Add(rect);
            }
        }
    }

    public void UpdateSize()
    {
        foreach (var element in m_Elements)
        {
            element.LocalScale = new Vector3(m_ButtonScaling.X, m_ButtonScaling.Y, 0f);
        }
    }

    protected override void Start() => UpdateGrid();
}
