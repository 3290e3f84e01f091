using System.Globalization;
using System.Text;

using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A single line of editable text: tap to focus and place the caret, drag to select, type, Backspace
/// and Delete, arrows, Home and End (Shift extends the selection), Ctrl+A, C, X and V, Enter to finish.
/// Caret moves, deletes and taps work on whole characters as the player sees them (an emoji, a letter
/// with its accents), never on half of one. The text is always shown plain (tags as typed). <see cref="OnValueChanged"/> fires on every change,
/// also when <see cref="Text"/> is set from code; <see cref="OnEndEdit"/> when the field loses the keyboard.
/// </summary>
public sealed class InputField : Selectable, IDragHandler, IKeyboardFocus
{
    /// <summary>The most UTF-16 units any field holds, whatever its own limit: a field never takes a whole pasted book.</summary>
    public const int MaxLength = 1000;

    private string _text = string.Empty;
    private int _limit;
    private int _caret;
    private int _anchor;
    private float _scroll;
    private float _blink;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most UTF-16 units the text may hold; 0: only <see cref="MaxLength"/>. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>The label that shows the text (kept plain, unwrapped, left-aligned).</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    public bool ReadOnly { get; set; }

    public Color CaretColor { get; set; } = UiPalette.Accent;

    public Color SelectionColor { get; set; } = UiPalette.Selection;

    public float CaretWidth { get; set; } = 2f;

    /// <summary>Seconds of one on-off cycle of the caret.</summary>
    public float CaretBlinkPeriod { get; set; } = 1.0f;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = _anchor = Snap(_text, Math.Clamp(value, 0, _text.Length));
            _blink = 0f;
        }
    }

    public int SelectionStart => Math.Min(_caret, _anchor);

    public int SelectionEnd => Math.Max(_caret, _anchor);

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>Takes the keyboard, caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        InputSystem.For(GameObject.Runtime).SetFocus(this);
        if (!IsFocused)
        {
            IsFocused = true;
            CaretPosition = _text.Length;
        }
    }

    /// <summary>Lets the keyboard go (raising the end of the edit).</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            var input = InputSystem.For(GameObject.Runtime);
            if (ReferenceEquals(input.Focus, this))
            {
                input.SetFocus(null);
            }
            else
            {
                OnFocusLost();
            }
        }
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
    }

    void IKeyboardFocus.OnFocusLost() => OnFocusLost();

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        if (!IsInteractable())
        {
            return;
        }

        var wasFocused = IsFocused;
        ActivateInputField();
        var index = IndexAt(eventData);
        if (wasFocused && InputSystem.For(GameObject.Runtime).Shift)
        {
            _caret = index;
        }
        else
        {
            CaretPosition = index;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsFocused)
        {
            _caret = IndexAt(eventData);
            _blink = 0f;
        }
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    /// <summary>The text dims with the field when it is disabled.</summary>
    protected override void ApplyTint(Color tint)
    {
        base.ApplyTint(tint);
        Dim(TextComponent, tint);
        Dim(Placeholder, tint);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        base.Update();
        if (IsFocused && (!IsInteractable() || GameObject.Runtime.GetSystem<InputSystem>() is not { } input || !ReferenceEquals(input.Focus, this)))
        {
            DeactivateInputField();
        }

        if (IsFocused)
        {
            _blink += Time.UnscaledDeltaTime;
            HandleKeyboard(InputSystem.For(GameObject.Runtime));
        }

        Refresh();
    }

    /// <summary>Geometry for the caret graphic: the caret's and the selection's x from the text area's left edge, and whether the caret shows now.</summary>
    internal (float Caret, float SelStart, float SelEnd, bool CaretOn) CaretGeometry()
    {
        var caretOn = IsFocused && !ReadOnly && (CaretBlinkPeriod <= 0f || (_blink % CaretBlinkPeriod) < CaretBlinkPeriod * 0.55f);
        return (XOf(_caret) - _scroll, XOf(SelectionStart) - _scroll, XOf(SelectionEnd) - _scroll, caretOn);
    }

    private void OnFocusLost()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        _anchor = _caret;
        OnEndEdit.Invoke(_text);
    }

    private void HandleKeyboard(InputSystem input)
    {
        if (!ReadOnly && input.TypedText.Length > 0)
        {
            Insert(input.TypedText);
        }

        foreach (var key in input.KeysPressed)
        {
            if (!IsFocused)
            {
                return;
            }

            var shift = input.Shift;
            switch (key)
            {
                case Key.Backspace when !ReadOnly:
                    if (SelectionStart == SelectionEnd && _caret > 0)
                    {
                        _anchor = Previous(_caret);
                    }

                    Insert(string.Empty);
                    break;
                case Key.Delete when !ReadOnly:
                    if (SelectionStart == SelectionEnd && _caret < _text.Length)
                    {
                        _anchor = Next(_caret);
                    }

                    Insert(string.Empty);
                    break;
                case Key.Left:
                    Move(SelectionStart != SelectionEnd && !shift ? SelectionStart : Previous(_caret), shift);
                    break;
                case Key.Right:
                    Move(SelectionStart != SelectionEnd && !shift ? SelectionEnd : Next(_caret), shift);
                    break;
                case Key.Home:
                    Move(0, shift);
                    break;
                case Key.End:
                    Move(_text.Length, shift);
                    break;
                case Key.A when input.Control:
                    SelectAll();
                    break;
                case Key.C when input.Control:
                    if (SelectionStart != SelectionEnd)
                    {
                        input.Clipboard.SetText(SelectedText);
                    }

                    break;
                case Key.X when input.Control && !ReadOnly:
                    if (SelectionStart != SelectionEnd)
                    {
                        input.Clipboard.SetText(SelectedText);
                        Insert(string.Empty);
                    }

                    break;
                case Key.V when input.Control && !ReadOnly:
                    Insert(input.Clipboard.GetText());
                    break;
                case Key.Enter:
                    DeactivateInputField();
                    break;
            }
        }
    }

    private void Move(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend)
        {
            _anchor = _caret;
        }

        _blink = 0f;
    }

    /// <summary>Replaces the selection with text (as much as the limit lets in) and puts the caret after it.</summary>
    private void Insert(string typed)
    {
        var clean = Clean(typed);
        var start = SelectionStart;
        var end = SelectionEnd;
        if (clean.Length == 0 && start == end)
        {
            return;
        }

        var kept = _text.Length - (end - start);
        clean = Cut(clean, Math.Max(0, Limit - kept));

        if (clean.Length == 0 && start == end)
        {
            return;
        }

        var next = string.Concat(_text.AsSpan(0, start), clean, _text.AsSpan(end));
        _caret = _anchor = start + clean.Length;
        _blink = 0f;
        SetText(next, notify: true);
    }

    private void SetText(string? value, bool notify)
    {
        var v = Cut(Clean(value ?? string.Empty), Limit);
        _caret = Snap(v, Math.Clamp(_caret, 0, v.Length));
        _anchor = Snap(v, Math.Clamp(_anchor, 0, v.Length));
        if (v == _text)
        {
            return;
        }

        _text = v;
        Refresh();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private int Limit => _limit > 0 ? Math.Min(_limit, MaxLength) : MaxLength;

    /// <summary>One line: line breaks and tabs become spaces; other control characters and half surrogate pairs go.</summary>
    private static string Clean(string s)
    {
        var clean = true;
        for (var i = 0; i < s.Length && clean; i++)
        {
            clean = !char.IsControl(s[i]) && !IsLoneSurrogate(s, i);
        }

        if (clean)
        {
            return s;
        }

        var sb = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            if (c is '\n' or '\t')
            {
                sb.Append(' ');
            }
            else if (!char.IsControl(c) && !IsLoneSurrogate(s, i))
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }

    private static bool IsLoneSurrogate(string s, int i) => char.IsHighSurrogate(s[i])
        ? i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])
        : char.IsLowSurrogate(s[i]) && (i == 0 || !char.IsHighSurrogate(s[i - 1]));

    /// <summary>At most n units, never splitting a character.</summary>
    private static string Cut(string s, int n) => s.Length <= n ? s : s[..Snap(s, n)];

    /// <summary>The last character boundary at or before an index.</summary>
    private static int Snap(string s, int index)
    {
        var at = 0;
        while (at < index)
        {
            var next = at + StringInfo.GetNextTextElementLength(s.AsSpan(at));
            if (next > index)
            {
                break;
            }

            at = next;
        }

        return at;
    }

    /// <summary>The character boundary before the caret's index.</summary>
    private int Previous(int index)
    {
        var at = 0;
        while (at < _text.Length)
        {
            var next = at + StringInfo.GetNextTextElementLength(_text.AsSpan(at));
            if (next >= index)
            {
                break;
            }

            at = next;
        }

        return index <= 0 ? 0 : at;
    }

    /// <summary>The character boundary after an index.</summary>
    private int Next(int index)
    {
        var at = Snap(_text, index);
        return at >= _text.Length ? _text.Length : at + StringInfo.GetNextTextElementLength(_text.AsSpan(at));
    }

    private void Refresh()
    {
        if (TextComponent is { } label)
        {
            label.RichText = false;
            label.Wrap = false;
            label.Overflow = TextOverflow.Overflow;
            label.Alignment = label.Alignment with { X = 0f };
            label.Text = _text;
            KeepCaretVisible(label);
            if (label.RectTransform is { } rt)
            {
                rt.AnchoredPosition = rt.AnchoredPosition with { X = -_scroll };
            }
        }

        if (Placeholder != null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }

    private void KeepCaretVisible(Label label)
    {
        var width = label.LocalRect.Width;
        var full = XOf(_text.Length);
        var caret = XOf(_caret);
        if (caret - _scroll > width - CaretWidth)
        {
            _scroll = caret - width + CaretWidth;
        }

        if (caret - _scroll < 0f)
        {
            _scroll = caret;
        }

        // No empty room at the right while the text is longer than the box.
        _scroll = Math.Clamp(_scroll, 0f, Math.Max(0f, full - width + CaretWidth));
    }

    private float XOf(int index)
    {
        if (TextComponent is not { } label || index <= 0)
        {
            return 0f;
        }

        var font = FontOf(label);
        return font.Measure(_text.AsSpan(0, Math.Min(index, _text.Length)), label.FontSize).X;
    }

    private int IndexAt(PointerEventData eventData)
    {
        if (TextComponent is not { } label || _text.Length == 0)
        {
            return _text.Length;
        }

        var local = eventData.LocalPosition(label.Transform);
        var x = local.X - label.LocalRect.XMin;
        var font = FontOf(label);

        // One pass, each character measured once: widths add up along a line.
        var left = 0f;
        var at = 0;
        while (at < _text.Length)
        {
            var length = StringInfo.GetNextTextElementLength(_text.AsSpan(at));
            var w = font.Measure(_text.AsSpan(at, length), label.FontSize).X;
            if (x < left + (w / 2f))
            {
                return at;
            }

            left += w;
            at += length;
        }

        return _text.Length;
    }

    private Font FontOf(Label label) => label.Font ?? SceneRenderer.For(GameObject.Runtime).Fonts.Get(label.Style);
}
