using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The base of every control: whether it responds, and the tint of its graphic for the state it is
/// in (normal, hovered, pressed, disabled), faded over a few frames.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Color _tint = Color.White;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _fade = 1f;
    private bool _applied;

    /// <summary>False: the control ignores the pointer and shows its disabled look.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                RefreshState(instant: true);
            }
        }
    }

    /// <summary>The graphic tinted by state (its own colour is kept; the tint multiplies it).</summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            _target = value;
            _applied = false;
            RefreshState(instant: true);
        }
    }

    private Graphic? _target;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Shows a fixed state whatever the pointer does (galleries and screenshots).</summary>
    public SelectionState? PreviewState
    {
        get => _preview;
        set
        {
            _preview = value;
            RefreshState(instant: true);
        }
    }

    private SelectionState? _preview;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public SelectionState CurrentState
    {
        get
        {
            if (_preview is { } p)
            {
                return p;
            }

            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (IsPointerDown)
            {
                return SelectionState.Pressed;
            }

            return IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Responds now: interactable itself and allowed by every canvas group over it.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(Transform);

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsPointerDown = true;
            RefreshState(instant: false);
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        RefreshState(instant: false);
    }

    protected internal override void OnEnable() => RefreshState(instant: true);

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        RefreshState(instant: true);
    }

    protected internal override void Update()
    {
        // Groups over the control can change without telling it.
        var target = Colors.For(CurrentState);
        if (target != _tintTo)
        {
            RefreshState(instant: false);
        }

        if (_fade < 1f)
        {
            _fade = Colors.FadeDuration <= 0f ? 1f : Math.Min(1f, _fade + (Time.UnscaledDeltaTime / Colors.FadeDuration));
            _tint = Color.Lerp(_tintFrom, _tintTo, _fade);
            ApplyTint(_tint);
        }
    }

    /// <summary>Puts a tint on the target graphic; controls with more parts override it.</summary>
    protected virtual void ApplyTint(Color tint)
    {
        if (TargetGraphic is ITintable t)
        {
            t.StateTint = tint;
        }
    }

    /// <summary>Gives a part (a caption) only the fade of a tint, so that it dims with a disabled control but keeps its colour.</summary>
    protected static void Dim(ITintable? part, Color tint)
    {
        if (part != null)
        {
            part.StateTint = new Color(1f, 1f, 1f, Math.Min(1f, tint.A + 0.15f));
        }
    }

    /// <summary>Moves toward the tint of the current state.</summary>
    protected void RefreshState(bool instant)
    {
        var target = Colors.For(CurrentState);
        if (instant || !_applied)
        {
            _tint = _tintFrom = _tintTo = target;
            _fade = 1f;
            _applied = true;
            ApplyTint(target);
            return;
        }

        if (target == _tintTo)
        {
            return;
        }

        _tintFrom = _tint;
        _tintTo = target;
        _fade = 0f;
    }
}
