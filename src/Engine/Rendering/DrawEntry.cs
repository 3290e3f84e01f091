using Engine.Core;

namespace Engine.Rendering;

/// <summary>One graphic in the frame's draw order, with what its ancestors impose on it.</summary>
public readonly record struct DrawEntry(
    Graphic Graphic,
    float Alpha,
    int SortingOrder,
    bool Clipped,
    Rect ClipRect,
    bool BlocksRaycasts,
    bool Interactable,
    int Sequence);
