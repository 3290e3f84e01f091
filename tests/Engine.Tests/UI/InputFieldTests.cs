/*
 * Checks text entry in InputField: typing, editing keys, selection, the clipboard, length limits
 * and caret placement. Start builds a focusable field plus a button to tap elsewhere, and returns
 * lists that record the change and end-of-edit events. Tests focus the field with a tap before
 * sending keys, since an unfocused field ignores typing. Positions and lengths count UTF-16 units,
 * yet edits and caret stops must fall between whole characters.
 */
using System.Numerics;

using Engine.Hosting;
using Engine.Input;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means none was set; the field's own MaxLength still applies then.
    /// </summary>
    private static (HeadlessHost Host, InputField Field, List<string> Changes, List<string> Ends) Start(int limit = 0)
    {
        InputField? field = null;
        var changes = new List<string>();
        var ends = new List<string>();
        var host = RenderingHost.Start(() =>
        {
            field = UiFactory.InputField(null, "Name", new Vector2(320, 50), "Your name");
            field.CharacterLimit = limit;
            field.OnValueChanged.AddListener(changes.Add);
            field.OnEndEdit.AddListener(ends.Add);
            UiFactory.Button(null, "Elsewhere", "OK", new Vector2(100, 50), new Vector2(0, -200));
        });
        host.Step();
        return (host, field!, changes, ends);
    }

    [Fact]
    public void Typing_editing_keys_and_the_end_of_the_edit()
    {
        var (host, field, changes, ends) = Start();
        using var _ = host;

        Assert.True(host.Tap("Name"));
        host.TypeText("Rahim");
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Home);
        host.PressKey(Key.Delete);
        host.TypeText("K");
        host.PressKey(Key.End);
        // Two shifted Lefts from the end select "hi", so typing "xy" replaces it: "Kahi" becomes
        // "Kaxy" in a single change event.
        host.PressKey(Key.Left, shift: true);
        host.PressKey(Key.Left, shift: true);
        host.TypeText("xy");
        Assert.Equal("Kaxy", field.Text);
        // Each typed string arrives as one change, and caret moves add none.
        Assert.Equal(new[] { "Rahim", "Rahi", "ahi", "Kahi", "Kaxy" }, changes);
        Assert.Empty(ends);

        host.Tap("Elsewhere");
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Kaxy" }, ends);
        host.TypeText("ignored");
        Assert.Equal("Kaxy", field.Text);

        host.Tap("Name");
        // Enter ends the edit as leaving the field does, and OnEndEdit fires even though the text
        // did not change this time.
        host.PressKey(Key.Enter);
        Assert.Equal(2, ends.Count);
    }

    [Fact]
    public void The_character_limit_holds_for_typing_pasting_and_code()
    {
        var (host, field, changes, _) = Start(limit: 6);
        using var _ = host;

        host.Tap("Name");
        host.TypeText("Jonathan");
        Assert.Equal("Jonath", field.Text);
        host.TypeText("x");
        Assert.Equal("Jonath", field.Text);

        host.PressKey(Key.A, control: true);
        host.PressKey(Key.X, control: true);
        Assert.Equal(string.Empty, field.Text);
        // The line break turns into a space and still counts toward the limit, so the six
        // characters kept are "Mo Kha".
        host.Input.Clipboard.SetText("Mo\nKhan Bahadur");
        host.PressKey(Key.V, control: true);
        Assert.Equal("Mo Kha", field.Text);

        field.Text = "Programmatic";
        Assert.Equal("Progra", field.Text);
        // Listeners receive the text after trimming, not the value that was assigned.
        Assert.Equal("Progra", changes[^1]);

        // Lowering the limit also cuts text that is already in the field.
        field.CharacterLimit = 3;
        Assert.Equal("Pro", field.Text);
    }

    [Fact]
    public void The_field_shows_tags_as_typed()
    {
        var (host, field, _, _) = Start();
        using var _ = host;

        field.Text = "<b>Boss</b>";
        // The label and placeholder are read after a frame has run with the new text.
        host.Step();

        Assert.False(field.TextComponent!.RichText);
        Assert.Equal("<b>Boss</b>", field.TextComponent.VisibleText);
        Assert.False(field.Placeholder!.Enabled);
    }

    // A thumbs-up with a skin tone is four UTF-16 units, an accented e two: each is one character to the player.
    private const string Mixed = "a\U0001F44D\U0001F3FDe\u0301b\U0001F600";

    [Fact]
    public void Editing_keys_work_on_whole_characters()
    {
        var (host, field, _, _) = Start();
        using var _ = host;

        host.Tap("Name");
        host.TypeText(Mixed);
        // The text is 10 units long but 5 characters: a at 0, the thumb at 1-4, the accented e at
        // 5-6, b at 7, and the last emoji at 8-9. One Backspace therefore removes two units.
        host.PressKey(Key.Backspace);
        Assert.Equal("a\U0001F44D\U0001F3FDe\u0301b", field.Text);
        host.PressKey(Key.Left);
        host.PressKey(Key.Backspace);
        Assert.Equal("a\U0001F44D\U0001F3FDb", field.Text);
        // The caret stands at 5, after the thumb, and one Left must cross its four units to land
        // on 1.
        host.PressKey(Key.Left);
        Assert.Equal(1, field.CaretPosition);
        host.PressKey(Key.Delete);
        Assert.Equal("ab", field.Text);
        host.PressKey(Key.End);
        host.PressKey(Key.Left, shift: true);
        Assert.Equal("b", field.SelectedText);

        field.CaretPosition = 2;
        field.Text = Mixed;
        // Offset 3 lies inside the thumb, so the caret snaps back to where that character begins.
        field.CaretPosition = 3;
        Assert.Equal(1, field.CaretPosition);
    }

    [Fact]
    public void A_tap_anywhere_puts_the_caret_between_whole_characters()
    {
        var (host, field, _, _) = Start();
        using var _ = host;
        field.Text = Mixed + Mixed;
        var boundaries = new HashSet<int> { 0 };
        // The allowed stops come from .NET's own text element rules: 0 and the end of each
        // element, 11 in all for these ten characters.
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(field.Text);
        while (e.MoveNext())
        {
            boundaries.Add(e.ElementIndex + e.GetTextElement().Length);
        }

        var seen = new HashSet<int>();
        // The sweep covers the field's 320-unit width in steps small enough to hit each gap
        // between characters.
        for (var x = -160f; x <= 160f; x += 2f)
        {
            host.Tap(new Vector2(x, 0f));
            seen.Add(field.CaretPosition);
            Assert.Contains(field.CaretPosition, boundaries);
        }

        // Every caret seen was already checked to be a boundary, so equal counts mean that each
        // boundary can be reached by a tap.
        Assert.Equal(boundaries.Count, seen.Count);
    }

    [Fact]
    public void A_huge_paste_is_held_to_the_fields_limit_even_without_one_set()
    {
        var (host, field, _, _) = Start();
        using var _ = host;

        host.Tap("Name");
        // Each repeat is four units, a surrogate pair plus x and y, which makes 80,000 in total.
        host.Input.Clipboard.SetText(string.Concat(Enumerable.Repeat("\U0001F600xy", 20_000)));
        host.PressKey(Key.V, control: true);

        Assert.Equal(InputField.MaxLength, field.Text.Length);
        // A high surrogate at the end would mean that the cut had split an emoji in two.
        Assert.False(char.IsHighSurrogate(field.Text[^1]));
        // Tapping makes the field work out a caret position in text of the maximum length, and it
        // must keep the focus.
        host.Tap(new Vector2(0f, 0f));
        Assert.True(field.IsFocused);
    }
}
