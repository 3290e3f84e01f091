using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A control that runs its click listeners when tapped; its image is tinted by state and its label dims with it when disabled.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private Label? _label;

    public UiEvent OnClick { get; } = new();

    /// <summary>The caption: the one set, else the first label below the button.</summary>
    public Label? Label
    {
        get => _label ?? GetComponentInChildren<Label>(includeInactive: true);
        set => _label = value;
    }

    /// <summary>The button's face (its sprite can be swapped at any time).</summary>
    public Image? Image => TargetGraphic as Image ?? GetComponent<Image>();

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks it from code, as a tap would (nothing when it does not respond).</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void ApplyTint(Color tint)
    {
        base.ApplyTint(tint);
        if (!ReferenceEquals(Label, TargetGraphic))
        {
            Dim(Label, tint);
        }
    }
}
