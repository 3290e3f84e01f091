/*
 * Checks a seat's avatar widget: its speech bubble, name, balance, picture and score box. Every
 * test works on seats of a fresh widget table, where seat 0 is the player and the rest are bots.
 * Bubble changes wait for a delay and the round picture is checked after a step, so those tests
 * run the host first, while balance and layout changes are read straight after the call.
 */
using System.Globalization;

using Engine.UI;

namespace Game.Tests.SubGames.Shared;

public class AvatarUITests
{
    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(0f, 7)]
    [InlineData(2f, -1)]
    public void TheSpeechBubbleSaysTheBidAfterItsDelay(float delay, int bid)
    {
        using var table = WidgetTable.Start();
        var seat = table.Seats[1];
        var bubble = seat.goSpeechBubble!;

        seat.ShowSpeechBubble(delay, bid);
        // A positive delay is checked 0.1 seconds before it ends and again 0.1 seconds after. With
        // no delay there is no earlier moment to check.
        if (delay > 0f)
        {
            table.Host.RunFor(delay - 0.1f);
            Assert.False(bubble.ActiveSelf);
        }

        table.Host.RunFor(0.2f);

        Assert.True(bubble.ActiveSelf);
        Assert.Equal("My bid is " + bid.ToString(CultureInfo.InvariantCulture) + ".", bubble.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void PendingShowsAndHidesEachApplyWhenTheirOwnDelayEnds()
    {
        using var table = WidgetTable.Start();
        var seat = table.Seats[2];
        seat.ShowSpeechBubble(1.5f, 3);
        // The hide falls due at 1 second and the show at 1.5, although the show was requested
        // first. At 1.2 seconds the bubble is hidden and at 1.7 it is visible, so neither request
        // cancels the other.
        seat.HideSpeechBubble(1f);
        table.Host.RunFor(1.2f);
        Assert.False(seat.goSpeechBubble!.ActiveSelf);
        table.Host.RunFor(0.5f);
        Assert.True(seat.goSpeechBubble.ActiveSelf);

        // A seat without a bubble ignores both.
        seat.goSpeechBubble = null;
        seat.ShowSpeechBubble(0f, 1);
        seat.HideSpeechBubble(0f);
        // Running on gives anything the two calls might have scheduled a chance to fail on the
        // missing bubble.
        table.Host.RunFor(0.1f);
    }

    [Fact]
    public void BotsShowAnInventedBalanceAndThePlayersSeatFollowsTheRecord()
    {
        // Balances are invented per table, so ten seeds sample the range more widely than a single
        // table would.
        for (var seed = 1; seed <= 10; seed++)
        {
            using var table = WidgetTable.Start(seed);
            foreach (var bot in table.Seats.Skip(1))
            {
                var text = bot.textCoin.Text;
                Assert.EndsWith("K", text, StringComparison.Ordinal);
                // Only the K is removed, so the number is in thousands and the range below means
                // 50,000 to 200,000 coins.
                var thousands = double.Parse(text.TrimEnd('K'), CultureInfo.InvariantCulture);
                Assert.InRange(thousands, 50.0, 200.0);
            }
        }

        using var game = WidgetTable.Start();
        var human = game.Seats[0];
        ProfileLoaderTemplate.ShowPlayer(human);
        Assert.Equal(("Guest", "100K"), (human.avatarName.Text, human.textCoin.Text));
        // The label must follow the record with no second ShowPlayer call: 100,000 + 25,500 =
        // 125,500, shown as 125.5K.
        UserDataHandler.Instance!.AddCoin(25_500);
        Assert.Equal("125.5K", human.textCoin.Text);
    }

    [Fact]
    public void NamesAreDrawnAsPlainTextAndPicturesAreShownRound()
    {
        using var table = WidgetTable.Start();
        var seat = table.Seats[3];

        Assert.All(table.Seats, s => Assert.False(s.avatarName.RichText));
        seat.avatarName.Text = "<color=red>Tara</color>";
        Assert.Equal("<color=red>Tara</color>", seat.avatarName.VisibleText);
        // Rich text is switched on deliberately, to show that SetPlayerProfile still displays the
        // tags as plain characters.
        seat.avatarName.RichText = true;
        seat.SetPlayerProfile("<i>Ravi</i>", "1K");
        Assert.Equal("<i>Ravi</i>", seat.avatarName.VisibleText);

        // A square picture written straight into the image is swapped for its round copy.
        var square = table.Profiles.GetSpriteInAllAvatarsByIndex(0)!;
        seat.AvatarImage.Sprite = square;
        // The sprite was assigned directly, so the widget needs a step to notice it and swap in
        // the round copy.
        table.Host.Step();
        Assert.True(RoundPortrait.IsRound(seat.AvatarImage.Sprite));
        // Comparing textures proves that the round picture was made from this square one and is
        // not some other round portrait.
        Assert.Same(RoundPortrait.Of(square).Texture, seat.AvatarImage.Sprite!.Texture);
    }

    [Fact]
    public void TheScoreBoxTakesTheLayoutsPositionsAndThePictureHidesWithItsBorder()
    {
        using var table = WidgetTable.Start();
        var seat = table.Seats[1];
        seat.SetScoreboxView(ProfileViewOptions.TOP_DOWN);
        Assert.Equal(seat.TopDownPosition, new System.Numerics.Vector2(seat.scoreBox!.LocalPosition.X, seat.scoreBox.LocalPosition.Y));
        // NONE moves nothing, so the box must keep the position that TOP_DOWN gave it.
        seat.SetScoreboxView(ProfileViewOptions.NONE);
        Assert.Equal(seat.TopDownPosition, new System.Numerics.Vector2(seat.scoreBox.LocalPosition.X, seat.scoreBox.LocalPosition.Y));
        seat.SetScoreboxView(ProfileViewOptions.SIDE_BY_SIDE);
        Assert.Equal(seat.SidePanelPosition, new System.Numerics.Vector2(seat.scoreBox.LocalPosition.X, seat.scoreBox.LocalPosition.Y));

        seat.HideProfilePic();
        Assert.False(seat.AvatarImage.GameObject.ActiveSelf || seat.BorderImage.GameObject.ActiveSelf);
        seat.ShowProfilePic();
        Assert.True(seat.AvatarImage.GameObject.ActiveSelf && seat.BorderImage.GameObject.ActiveSelf);
    }
}
