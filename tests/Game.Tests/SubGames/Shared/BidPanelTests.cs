/*
 * Checks the two forms of the bid panel, a grid of numbered buttons and a slider with a text
 * field, on a panel that WidgetTable.Start builds afresh for each test. Most tests call Init with
 * the lowest and highest bid, then ShowPanel, then press controls and compare three things: the
 * held bid in currentBidValue, what the panel shows, and what Call submits. These can differ on
 * purpose, since the grid may hold a bid while showing none. The helpers at the end turn short
 * scripts into control presses and read back the shown bid in the same way for both forms.
 */
using System.Globalization;

using Engine.UI;

namespace Game.Tests.SubGames.Shared;

public class BidPanelTests
{
    /// <summary>
    /// Each row takes one button fewer than the row above, starting from six. Six rows therefore
    /// give 21 buttons, three rows give 6 + 5 + 4 = 15, and one row gives 6.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 6, 5, 4, 3, 2, 1 })]
    [InlineData(3, new[] { 6, 5, 4 })]
    [InlineData(1, new[] { 6 })]
    public void TheGridNumbersItsButtonsRowByRow(int rows, int[] perRow)
    {
        using var table = WidgetTable.Start(gridRows: rows);
        var panel = table.GridPanel;
        panel.ShowPanel();

        Assert.Equal(perRow, panel.bidButtonsRow.Select(r => r.ChildCount));
        // Numbering runs on across rows instead of restarting: with three rows the second begins
        // at 7 and the third at 12, ending at 15.
        Assert.Equal(Enumerable.Range(1, perRow.Sum()), panel.bidButtonList.Select(b => b.BidValue));
        Assert.Equal(Enumerable.Range(1, perRow.Sum()).Select(n => n.ToString(CultureInfo.InvariantCulture)), panel.bidButtonList.Select(b => b.textBidValue.Text));
    }

    [Fact]
    public void ASeventhRowStaysEmpty()
    {
        // The extra row is added in the build callback, ahead of ShowPanel. Its name counts from
        // zero, so "Row 6" is the seventh row. The six rows before it already use up 6 + 5 + 4 + 3
        // + 2 + 1 = 21 buttons, which leaves none for it.
        using var table = WidgetTable.Start(build: t => t.GridPanel.bidButtonsRow.Add(UiFactory.Rect(t.GridPanel.Transform, "Row 6", default)));
        table.GridPanel.ShowPanel();

        Assert.Equal(21, table.GridPanel.bidButtonList.Count);
        Assert.Equal(0, table.GridPanel.bidButtonsRow[6].ChildCount);
    }

    /// <summary>
    /// Scripts of steps on one panel: "init a b", "show", "tap n", "plus", "minus", "slider v", "text t",
    /// "call". The games' plus and minus step the held bid by one. What the grid shows is its marked
    /// button ("-" for none); the slider form shows its text. Then Call is pressed: it submits exactly
    /// what is shown, or nothing ("") when it does not respond.
    /// </summary>
    [Theory]
    [InlineData("grid", "init 1 8|show", 1, "-", "")]
    [InlineData("grid", "init 1 8|show|tap 5|tap 8", 8, "8", "8")]
    [InlineData("grid", "init 1 8|show|tap 5|tap 8|tap 8", 8, "-", "")]
    [InlineData("grid", "init 1 8|show|tap 3|call|show", 3, "-", "")]
    [InlineData("grid", "init 2 8|show|tap 1|tap 9|tap 12", 2, "-", "")]
    [InlineData("grid", "init 2 8|show|tap 2|minus|minus", 2, "2", "2")]
    [InlineData("grid", "init 1 8|show|tap 4|plus|plus", 6, "6", "6")]
    [InlineData("grid", "init 1 8|show|tap 4|text 7", 7, "7", "7")]
    [InlineData("slider", "init 1 8|show|plus|plus|plus", 4, "4", "4")]
    [InlineData("slider", "init 1 8|show|minus|minus", 1, "1", "1")]
    [InlineData("slider", "init 1 8|show|text 6|plus|plus|plus|plus", 8, "8", "8")]
    [InlineData("slider", "init 1 8|show|slider 7|minus", 6, "6", "6")]
    [InlineData("slider", "init 0 8|show|text 0", 0, "Nil", "Nil")]
    [InlineData("slider", "init 0 8|show|text 3|minus|minus|minus|minus", 0, "Nil", "Nil")]
    [InlineData("slider", "init 1 8|show|text 12", 8, "8", "8")]
    [InlineData("slider", "init 1 8|show|text 5|text oops", 5, "5", "5")]
    [InlineData("slider", "init 2 8|show|text 0", 2, "2", "2")]
    [InlineData("slider", "init 1 8|show|slider 5|call|show|plus", 6, "6", "6")]
    public void EveryControlHoldsTheShownBidWithinTheRangeAndCallSubmitsIt(string form, string script, int held, string shown, string callSubmits)
    {
        using var table = WidgetTable.Start();
        var panel = form == "grid" ? table.GridPanel : table.SliderPanel;
        var submitted = new List<int>();
        panel.ApplyPlusBtn(() => panel.StepBid(1));
        panel.ApplyMinusBtn(() => panel.StepBid(-1));
        // The bid is read when Call is pressed, not when the handler is attached, so the list
        // records the value held at that moment.
        panel.ApplyConfirmBtn(() => submitted.Add(panel.currentBidValue));

        // The callback runs right after each scripted "call". If nothing was submitted it compares
        // against "?", which Shown cannot return here, so a Call that did not respond fails the
        // test.
        Run(panel, script, () => Assert.Equal(Shown(panel), submitted.Count > 0 ? Text(submitted[^1]) : "?"));

        // Values outside the range end at its nearest limit: "text 12" in 1 to 8 holds 8, and
        // "text 0" in 2 to 8 holds 2. Text that is not a number changes nothing, so "text oops"
        // after "text 5" still holds 5.
        Assert.Equal(held, panel.currentBidValue);
        Assert.Equal(shown, Shown(panel));
        // Only the slider form has this control. Its handle must follow bids set by text or by
        // plus and minus as well as by dragging.
        if (panel.m_BidSlider != null)
        {
            Assert.Equal(held, (int)panel.m_BidSlider.Value);
        }

        // The script may already have submitted a bid, so only growth of the list counts as a
        // response. After "tap 3|call|show" one entry exists, the last Call adds none, and the
        // expected result is "".
        var before = submitted.Count;
        panel.buttonCall!.Press();
        Assert.Equal(callSubmits, submitted.Count > before ? Text(submitted[^1]) : "");
    }

    [Fact]
    public void SelectingThenReTappingClearsTheChoiceAndDisablesCallButKeepsTheHeldBid()
    {
        using var table = WidgetTable.Start();
        var panel = table.GridPanel;
        panel.Init(1, 8);
        panel.ShowPanel();
        Assert.False(panel.buttonCall!.Interactable);

        Tap(panel, 5);
        Tap(panel, 9 - 1);
        // Tapping 8 after 5 moves the mark, so one button at most is chosen at a time.
        Assert.Equal([8], Selected(panel));
        Assert.True(panel.buttonCall.Interactable);

        Tap(panel, 8);
        Assert.Empty(Selected(panel));
        Assert.False(panel.buttonCall.Interactable);
        // Clearing the choice does not reset the held bid. Code that reads currentBidValue cannot
        // tell from it whether a button is marked; Call being disabled is what stops the 8 from
        // being submitted.
        Assert.Equal(8, panel.currentBidValue);
    }

    [Fact]
    public void TheHintMarksTheSameSafeButtonForThePanelsLifeAndTheGamesSuggestionMovesTheMark()
    {
        // Twelve seeds give the hint different draws, and the 2 to 4 range must hold for each one.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var table = WidgetTable.Start(seed);
            var panel = table.GridPanel;
            var submitted = new List<int>();
            panel.Init(1, 8);
            // The game's hint action does nothing here, so the mark seen after the press is the
            // panel's own pick.
            panel.ApplyHintBtn(() => { });
            panel.ApplyConfirmBtn(() => submitted.Add(panel.currentBidValue));
            panel.ShowPanel();

            panel.buttonSafe!.Press();
            // Single throws when no button or more than one is marked safe, so this also checks
            // that the mark is unique.
            var first = panel.bidButtonList.Single(b => b.IsSafe).BidValue;
            Assert.InRange(first, 2, 4);
            // The tap moves the held bid to 7, so the second hint has to bring back both the
            // earlier mark and the earlier held value.
            Tap(panel, 7);
            panel.buttonSafe.Press();
            Assert.Equal(first, panel.bidButtonList.Single(b => b.IsSafe).BidValue);
            Assert.Equal(first, panel.currentBidValue);

            // The game's hint action shows its own suggestion; the mark follows it.
            panel.ApplyBidText("6");
            Assert.Equal(6, panel.bidButtonList.Single(b => b.IsSafe).BidValue);
            panel.buttonCall!.Press();
            // Neither hint press nor the suggestion submitted anything; the single entry comes
            // from Call.
            Assert.Equal([6], submitted);
        }
    }

    [Fact]
    public void ReopeningClearsTheGridAndDisablesCallWhileTheLastBidIsStillHeld()
    {
        using var table = WidgetTable.Start();
        var panel = table.GridPanel;
        panel.Init(1, 8);
        panel.ApplyConfirmBtn(() => { });
        panel.ShowPanel();
        Tap(panel, 4);
        panel.buttonCall!.Press();
        // No frame has run since the press, so Call has to close the grid immediately.
        Assert.False(panel.GameObject.ActiveSelf);

        panel.ShowPanel();
        Assert.Empty(Selected(panel));
        Assert.False(panel.buttonCall.Interactable);
        Assert.True(panel.hintBtn!.Interactable);
        Assert.Equal(4, panel.currentBidValue);
    }

    [Fact]
    public void GridNumbersOutsideTheRangeCannotBeChosen()
    {
        using var table = WidgetTable.Start();
        var panel = table.GridPanel;
        panel.Init(2, 8);
        panel.ShowPanel();

        // The second argument of Range is a count, so this is 2 to 8. Buttons 1 and 9 to 21 exist
        // but cannot be pressed.
        Assert.Equal(Enumerable.Range(2, 7), panel.bidButtonList.Where(b => b.buttonBid!.Interactable).Select(b => b.BidValue));
        Tap(panel, 12);
        Assert.Empty(Selected(panel));
    }

    [Fact]
    public void InitLaysOutOneTickPerValueAcrossTheHolderAndASecondInitReplacesThem()
    {
        using var table = WidgetTable.Start();
        var panel = table.SliderPanel;
        // The first range would leave 13 ticks. The second must leave only its own 8 - 2 + 1 = 7,
        // not 20.
        panel.Init(0, 12);
        panel.Init(2, 8);

        var width = panel.m_BidbitsHolder!.Size.X;
        var w = panel.m_Bidbits!.RectTransform!.Size.X;
        // One frame passes before the children are counted, so the ticks of the first Init need to
        // be gone only by then.
        table.Host.Step();
        var ticks = panel.m_BidbitsHolder.ChildCount;
        Assert.Equal(7, ticks);
        Assert.Equal(7, panel.Bidbits.Count);
        Assert.Equal(["2", "3", "4", "5", "6", "7", "8"], panel.Bidbits.Select(t => t.GetComponentInChildren<Label>(includeInactive: true)!.Text));
        // The first tick sits half a tick left of zero and the last the same amount short of the
        // holder's width, so the distance between them is exactly that width.
        Assert.Equal(-w / 2f, panel.Bidbits[0].RectTransform!.AnchoredPosition.X, 3);
        Assert.Equal(width - (w / 2f), panel.Bidbits[^1].RectTransform!.AnchoredPosition.X, 3);
        Assert.Equal("2", panel.bidEditText!.Text);
        Assert.Equal((2f, 8f), (panel.m_BidSlider!.MinValue, panel.m_BidSlider.MaxValue));
    }

    [Fact]
    public void HidePanelPlaysItsAnimationThenDeactivates()
    {
        using var table = WidgetTable.Start();
        var panel = table.SliderPanel;
        panel.ShowPanel();
        table.Host.RunFor(0.5f);

        panel.HidePanel();
        // Hiding is not immediate: the object has to stay active while the animation plays and go
        // inactive only at its end.
        Assert.True(panel.GameObject.ActiveSelf);
        table.Host.RunFor(0.5f);
        Assert.False(panel.GameObject.ActiveSelf);

        // Shown again before the hide has ended, it stays open.
        panel.ShowPanel();
        table.Host.RunFor(0.5f);
        panel.HidePanel();
        // This stops partway through the hide. The ShowPanel that follows must cancel the pending
        // deactivation, or the panel would vanish during the next second.
        table.Host.RunFor(0.05f);
        panel.ShowPanel();
        table.Host.RunFor(1f);
        Assert.True(panel.GameObject.ActiveSelf);
        // Being active is not enough: an interrupted shrink could leave the panel open but too
        // small.
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Splits the script at "|" and each step at spaces, then drives the panel in that order. An
    /// unknown word throws, so a misspelt step fails the test instead of being skipped.
    /// </summary>
    private static void Run(BidPanel panel, string script, Action afterCall)
    {
        foreach (var step in script.Split('|'))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "init":
                    panel.Init(int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
                    break;
                case "show":
                    panel.ShowPanel();
                    break;
                case "tap":
                    Tap(panel, int.Parse(parts[1], CultureInfo.InvariantCulture));
                    break;
                case "plus":
                    Step(panel, panel.plusBtn, 1);
                    break;
                case "minus":
                    Step(panel, panel.minusBtn, -1);
                    break;
                case "slider":
                    panel.m_BidSlider!.Value = float.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case "text":
                    panel.ApplyBidText(parts[1]);
                    break;
                case "call":
                    panel.buttonCall!.Press();
                    // The check has to run before the next step, because a following "show" clears
                    // the grid's mark and there would be nothing left to compare.
                    afterCall();
                    break;
                default:
                    throw new ArgumentException(step);
            }
        }
    }

    /// <summary>
    /// Bids start at 1 and the list at 0, so bid 5 is at index 4. Going through Press keeps the
    /// button's own disabled state in force, which is why a tap outside the range has no effect.
    /// </summary>
    private static void Tap(BidPanel panel, int bid)
    {
        var button = panel.bidButtonList[bid - 1];
        button.buttonBid!.Press();
    }

    /// <summary>
    /// Counts chosen buttons only. A button marked by the hint is left out here, while Shown
    /// accepts it.
    /// </summary>
    private static List<int> Selected(BidPanel panel) => panel.bidButtonList.Where(b => b.isActive).Select(b => b.BidValue).ToList();

    /// <summary>The grid form has no plus and minus of its own: its game steps the bid the same way.</summary>
    private static void Step(BidPanel panel, Button? button, int delta)
    {
        if (button != null)
        {
            button.Press();
        }
        else
        {
            panel.StepBid(delta);
        }
    }

    /// <summary>
    /// The text field, where there is one, is what the player reads. On the grid either kind of
    /// mark counts, since ApplyBidText shows its bid through the safe mark and not through a tap.
    /// </summary>
    private static string Shown(BidPanel panel)
    {
        if (panel.bidEditText != null)
        {
            return panel.bidEditText.Text;
        }

        var marked = panel.bidButtonList.FirstOrDefault(b => b.isActive || b.IsSafe);
        return marked != null ? Text(marked.BidValue) : "-";
    }

    /// <summary>
    /// Zero is written as a word on the panel, so bids are converted the same way before they are
    /// compared with shown text.
    /// </summary>
    private static string Text(int bid) => bid == 0 ? BidPanel.NilText : bid.ToString(CultureInfo.InvariantCulture);
}
