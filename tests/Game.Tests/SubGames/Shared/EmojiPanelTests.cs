/*
 * Checks the chat picker, from which the human sends a phrase or an emoji. Opening it filters the
 * phrases by kind, rebuilds their buttons and gives the same phrases to the chat controller for
 * the bots. A chosen phrase waits briefly before it is sent, and the tests press other controls
 * during that wait. What was finally sent is read from the Shown list of the human's ChatSeat.
 */
using Engine.UI;

namespace Game.Tests.SubGames.Shared;

public class EmojiPanelTests
{
    [Theory]
    [InlineData(false, new[] { "Good game", "Hurry up!", "Oops!" })]
    [InlineData(true, new[] { "Namaste", "Waah" })]
    public void ThePickerOffersThePhrasesOfItsKindInOrderAndTheBotsAnswerWithThem(bool localized, string[] offered)
    {
        using var table = WidgetTable.Start(build: t => t.Emoji.isLocalizedMessage = localized);
        var panel = table.Emoji;

        panel.ShowPanel();
        table.Host.RunFor(0.2f);

        Assert.Equal(offered, panel.filterMessageData.Select(p => p.DisplayText));
        Assert.Equal(offered, panel.messageContentParent.GameObject.GetComponentsInChildren<EmojiMessageController>().Select(c => c.textMessage!.Text));
        Assert.Equal(panel.filterMessageData, table.Chat.messagesList);
        // No phrase is chosen when the picker opens, so all buttons have the plain color.
        Assert.All(panel.messageButtonsList, b => Assert.Equal(EmojiPanel.PhraseColor, b.Color));
    }

    [Fact]
    public void TheOpenButtonOpensAndClosesThePickerAndEachOpeningRebuildsThePhrases()
    {
        using var table = WidgetTable.Start();
        var panel = table.Emoji;
        // The list is copied because opening the picker rebuilds it, and the old buttons are
        // needed for the comparison.
        var first = panel.messageButtonsList.ToList();

        panel.m_PanelOpenButton.Press();
        table.Host.RunFor(0.2f);
        Assert.True(panel.isShown);
        Assert.True(panel.m_Panel.GameObject.ActiveSelf);
        Assert.Same(panel.m_CrossSprite, panel.m_PanelOpenButton.Image!.Sprite);
        Assert.Equal(1f, panel.m_Panel.LocalScale.X, 3);
        Assert.DoesNotContain(panel.messageButtonsList, first.Contains);

        panel.m_PanelOpenButton.Press();
        table.Host.RunFor(0.2f);
        Assert.False(panel.isShown);
        Assert.False(panel.m_Panel.GameObject.ActiveSelf);
        Assert.Same(panel.m_EmojiSprite, panel.m_PanelOpenButton.Image!.Sprite);
        // Inactive objects are included since the picker is closed. Three and not six shows that
        // the old buttons were removed from the parent, not just hidden.
        Assert.Equal(3, panel.messageContentParent.GameObject.GetComponentsInChildren<EmojiMessageController>(includeInactive: true).Length);
    }

    /// <summary>
    /// Waiting and pressing Send both end in one sending, so Send must cancel the automatic one.
    /// Close and an emoji drop the phrase, and another phrase takes its place.
    /// </summary>
    [Theory]
    [InlineData("wait", 1)]
    [InlineData("send", 1)]
    [InlineData("close", 0)]
    [InlineData("emoji", 0)]
    [InlineData("other phrase", 1)]
    public void AChosenPhraseIsSentOnceAfterAShortWaitUnlessSomethingCancelsIt(string then, int phrasesSent)
    {
        using var table = WidgetTable.Start();
        var panel = table.Emoji;
        var human = table.ChatSeats[0];
        panel.ShowPanel();
        table.Host.RunFor(0.2f);

        panel.messageButtonsList[1].GetComponent<Button>()!.Press();
        Assert.Equal(EmojiPanel.ChosenColor, panel.messageButtonsList[1].Color);
        Assert.Equal(EmojiPanel.PhraseColor, panel.messageButtonsList[0].Color);
        // The phrase is still waiting at this point; a longer run could let it go out before the
        // next control is pressed.
        table.Host.RunFor(0.1f);
        switch (then)
        {
            case "send":
                panel.btnSend!.Press();
                break;
            case "close":
                panel.btnClose!.Press();
                break;
            case "emoji":
                panel.m_BtnSleep!.Press();
                break;
            case "other phrase":
                panel.messageButtonsList[2].GetComponent<Button>()!.Press();
                break;
        }

        // Long enough for a wait that was not cancelled to end, so a second or unwanted sending
        // would be recorded.
        table.Host.RunFor(1f);
        var phrases = human.Shown.Where(s => s.StartsWith("phrase", StringComparison.Ordinal)).ToList();
        Assert.Equal(phrasesSent, phrases.Count);
        if (phrasesSent == 1)
        {
            Assert.Equal(then == "other phrase" ? "phrase Oops!" : "phrase Hurry up!", phrases[0]);
        }

        Assert.Equal(then == "emoji" ? ["emoji Sleep"] : [], human.Shown.Where(s => s.StartsWith("emoji", StringComparison.Ordinal)));
        Assert.False(panel.isShown);
    }

    [Fact]
    public void WithNoPhraseOnOfferSendIsDisabledAndTheBotsKeepTheirPhrases()
    {
        // Only localized phrases are left while the picker offers the other kind, so the filter
        // finds nothing.
        using var table = WidgetTable.Start(build: t => t.Emoji.localizationDataList = t.Phrases.Where(p => p.IsLocalized).ToList());
        var kept = new List<LocalizationData> { new() { GlobalText = "Lucky!" } };
        table.Chat.messagesList = kept;
        var panel = table.Emoji;

        panel.ShowPanel();
        table.Host.RunFor(0.2f);
        // Called directly because the button is disabled: the method itself has to cope with no
        // phrase being chosen.
        panel.OnClickMessageSendButton();
        table.Host.RunFor(1f);

        Assert.False(panel.btnSend!.Interactable);
        // An empty offer must not replace the bots' list, or they would have nothing to answer
        // with.
        Assert.Same(kept, table.Chat.messagesList);
        Assert.Empty(table.ChatSeats[0].Shown);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }

    [Fact]
    public void AnEmojiButtonSendsThatEmojiAsTheHumanAndClosesThePicker()
    {
        using var table = WidgetTable.Start();
        var panel = table.Emoji;
        panel.ShowPanel();
        table.Host.RunFor(0.2f);

        panel.m_BtnGlass!.Press();
        table.Host.RunFor(0.3f);

        Assert.Equal(["emoji Glass"], table.ChatSeats[0].Shown);
        Assert.False(panel.isShown);
        // The numeric value of EmojiKind serves as the index into chatAnimators, so the two orders
        // have to stay in step.
        Assert.True(table.Chats[0].chatAnimators[(int)EmojiKind.Glass]!.ActiveSelf);
    }
}
