/*
 * Runs the table widgets page for five seconds, then checks its seats, panels and chat in one go.
 */
using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Tests.Scenes;

public class TableWidgetsSceneTests
{
    [Fact]
    public void ThePageShowsFourNamedSeatsWithCoinsRunningRingsAndBothPanelsOpen()
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create()).Boot(TableWidgetsSceneBuilder.Name);
        host.RunFor(5f);

        var loader = ProfileLoader.instance!;
        Assert.Equal(4, loader.allAvatarUIs.Count);
        Assert.All(loader.allAvatarUIs, s => Assert.NotEqual("", s.avatarName.Text));
        Assert.All(loader.allAvatarUIs, s => Assert.EndsWith("K", s.textCoin.Text, StringComparison.Ordinal));
        // Seat 0 belongs to the user, so its name comes from the user's data.
        Assert.Equal(UserDataHandler.Instance!.Name, loader.allAvatarUIs[0].avatarName.Text);
        // Neither end is allowed: an empty or a full ring would mean that it is not partway
        // through its run.
        Assert.All(loader.allAvatarUIs, s => Assert.InRange(s.GetComponent<AvatarLoader>()!.loader.FillAmount, 0.01f, 0.99f));
        Assert.True(GameObject.FindObjectOfType<BidPanel>()!.GameObject.ActiveInHierarchy);
        Assert.True(GameObject.FindObjectOfType<EmojiPanel>()!.isShown);
        Assert.Contains(GameObject.FindObjectsOfType<ChatVisual>(), c => c.chatAnimators.Any(a => a!.ActiveSelf));
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
    }
}
