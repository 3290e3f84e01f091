using System.Numerics;

using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Takes every pointer hit over the whole canvas, so nothing drawn under it responds; optionally dims
/// what is under it. A tap on it (outside whatever is drawn over it) raises <see cref="OnClick"/>.
/// </summary>
public sealed class InputBlocker : Graphic, IPointerClickHandler
{
    public InputBlocker()
    {
        Color = Engine.Core.Color.Clear;
    }

    public UiEvent OnClick { get; } = new();

    public override bool ContainsWorldPoint(Vector2 world) => true;

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        if (Color.A > 0f)
        {
            g.FillRect(Viewport.WorldBounds, Color, Matrix3x2.Identity);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => OnClick.Invoke();
}
