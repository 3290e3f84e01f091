using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Tests.SubGames.Shared;

/// <summary>What the four trick tables' shared screen does the same way at every table: the fee leaving the seats and the way out.</summary>
public sealed class TrickTableScreenTests
{
    public static TheoryData<string> Tables => new() { SceneNames.CallBreak, SceneNames.CallBridge, SceneNames.Spades, SceneNames.Hearts };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_seats_fee_rises_away_and_hides_back_at_its_seat(string scene)
    {
        using var host = Open(scene);
        var screen = Screen();
        Assert.Equal(4, screen.betFlyTexts.Length);
        var starts = screen.betFlyTexts.Select(static t => t.Transform.LocalPosition).ToArray();
        host.RunFor(0.2f);
        Assert.All(screen.betFlyTexts, t => Assert.True(t.GameObject.ActiveSelf, scene));
        Assert.All(screen.betFlyTexts, t => Assert.StartsWith("-", t.Text, StringComparison.Ordinal));

        host.RunFor(screen.animBetTextFlyDuration + TableSeats.FeeShrinkSeconds + 0.5f);

        Assert.All(screen.betFlyTexts, t => Assert.False(t.GameObject.ActiveSelf, scene));
        Assert.Equal(starts, screen.betFlyTexts.Select(static t => t.Transform.LocalPosition));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Yes_to_the_exit_question_drops_the_back_keys_one_shot_action_and_leaves_for_the_lobby(string scene)
    {
        using var host = Open(scene);
        host.RunFor(1f);
        BackButtonPressHandler.CustomAction = static () => { };

        Assert.True(host.Tap("ExitButton"));
        Assert.Equal(ConfirmationPanel.DEFAULT_QUIT_MESSAGE, ConfirmationPanel.instance!.MessageText.Text);
        Assert.True(host.Tap("PositiveButton"));
        host.RunFor(1f);

        Assert.Null(BackButtonPressHandler.CustomAction);
        Assert.Equal(SceneNames.Lobby, SceneManager.GetActiveScene()?.Name);
    }

    private static HeadlessHost Open(string scene)
    {
        var host = new HeadlessHost(GameSceneRegistry.Create(), seed: 3, logToConsole: false) { FrameDelta = 1f / 30f };
        host.Boot(scene);
        return host;
    }

    private static TrickTableScreen Screen() => GameObject.FindObjectOfType<TrickTableScreen>()!; // every trick table has one
}
