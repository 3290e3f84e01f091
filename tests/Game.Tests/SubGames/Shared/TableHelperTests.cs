/*
 * Exercises independent helper components, each in a bare scene on a headless host. Objects are
 * built inside the callback given to PanelScenes.Start, and the test then moves time forward and
 * reads transforms, logs, preferences or the active scene. Animation tests create their object
 * inactive, because activating it is what starts the run. Expected positions and scales follow
 * from the simulated seconds that have passed, so changing a wait changes the expected number too.
 */
using System.Numerics;

using Engine.Core;
using Engine.UI;

namespace Game.Tests.SubGames.Shared;

/// <summary>The small table helpers: the scene animation, the random background, the lobby loader, the update check and rate-us.</summary>
public class TableHelperTests
{
    /// <summary>
    /// Parts compare as numbers from the left: 1.10 beats 1.9 because 10 is greater than 9,
    /// although as text it would sort first. When the shared parts are equal, a longer remote
    /// version such as 1.2.1 against 1.2 counts as newer. A part that is no integer gives false.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("1.2.1", "1.2", false)]
    [InlineData("1.10", "1.9", false)]
    [InlineData("1.9", "1.10", true)]
    [InlineData("2.0", "1.9.9", false)]
    [InlineData("1.2", "1.2", false)]
    [InlineData("1.2", "1.2b", false)]
    [InlineData("1.x", "1.3", false)]
    public void VersionsCompareTheirPartsAsIntegers(string build, string remote, bool newer)
    {
        using var host = PanelScenes.Start(PanelScenes.Other);

        Assert.Equal(newer, UpdateChecker.IsNewVersionAvailable(build, remote));
        // The error log is expected exactly for the rows with an x in the build or a b in the
        // remote version. A new malformed row with other letters needs this condition widened.
        Assert.Equal(build.Contains('x', StringComparison.Ordinal) || remote.Contains('b', StringComparison.Ordinal), host.HasLog(UpdateChecker.ParseErrorLog));
    }

    [Fact]
    public void WithoutARemoteVersionTheBuildIsCurrentAndNoMessageIsRaised()
    {
        var messages = new List<string>();
        using var host = PanelScenes.Start(PanelScenes.Other, () => new GameObject("Update").AddComponent<UpdateChecker>());
        // Subscribed before the check runs, so a message raised during it would be caught.
        UpdateChecker.OnNewUpdateAvaiable += messages.Add;
        UpdateChecker.Check("1.4.2");

        Assert.Empty(messages);
        // The log names the build's own 1.4.2 as the remote version, which shows the fallback. The
        // text is matched as the code writes it, spelling included.
        Assert.True(host.HasLog("NewVersionAvail False , current version: 1.4.2, remote vesrion: 1.4.2"));
    }

    [Fact]
    public void TheBounceOvershootsToOnePointTwoInHalfTheTimeThenSettles()
    {
        TweenAnimHandler? anim = null;
        using var host = PanelScenes.Start(PanelScenes.Other, () =>
        {
            var go = new GameObject("Badge");
            // Kept inactive while the fields are set, so the run that starts on activation sees
            // the finished settings.
            go.SetActive(false);
            anim = go.AddComponent<TweenAnimHandler>();
            anim.scaleEnabled = true;
            anim.startScale = new Vector3(0.5f);
            anim.scaleBounceEffect = true;
        });
        anim!.GameObject.SetActive(true);
        Assert.Equal(0.5f, anim.Transform.LocalScale.X, 3);

        // The scale goes from 0.5 to 1.2 in the first half second and is back to 1 after a full
        // second.
        host.RunFor(0.5f);
        Assert.Equal(1.2f, anim.Transform.LocalScale.X, 2);
        host.RunFor(0.5f);
        Assert.Equal(1f, anim.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void AnActiveTargetPlaysWithTheSwitchOffAndPlayingAgainStopsTheLastRun()
    {
        TweenAnimHandler? anim = null;
        GameObject? target = null;
        using var host = PanelScenes.Start(PanelScenes.Other, () =>
        {
            target = new GameObject("Target");
            var go = new GameObject("Animator");
            go.SetActive(false);
            anim = go.AddComponent<TweenAnimHandler>();
            anim.targetObject = target;
            anim.playOnEnable = false;
            anim.moveEnabled = true;
            anim.moveDestination = new Vector3(100f, 0f, 0f);
        });
        // playOnEnable is off, yet the already active target moves anyway: half a second covers 50
        // of the 100 units.
        anim!.GameObject.SetActive(true);
        host.RunFor(0.5f);
        Assert.Equal(50f, target!.Transform.LocalPosition.X, 0);

        anim.PlayAnimation();
        host.RunFor(0.5f);

        // The second run starts from where the first left the target, at 50, and covers half of
        // the remaining 50, giving 75. Had the first run gone on alone, the target would be at
        // 100.
        Assert.Equal(75f, target.Transform.LocalPosition.X, 0);
    }

    /// <summary>
    /// A missing colour and an unreadable one both give white. The alpha of the hex row is not
    /// compared, only red, green and blue.
    /// </summary>
    [Theory]
    [InlineData(null, 1f, 1f, 1f)]
    [InlineData("#FF000080", 1f, 0f, 0f)]
    [InlineData("cyan", 0f, 1f, 1f)]
    [InlineData("not a colour", 1f, 1f, 1f)]
    public void EveryChildImageShowsOneDrawnPictureInTheStoredTint(string? stored, float r, float g, float b)
    {
        RandomBGGenerator? backgrounds = null;
        using var host = PanelScenes.Start(PanelScenes.Other, () =>
        {
            var root = UiFactory.Rect(null, "Backgrounds", Vector2.One);
            for (var i = 0; i < 3; i++)
            {
                UiFactory.Rect(root, "Image" + i, Vector2.One).GameObject.AddComponent<Image>();
            }

            // A child without an Image must be skipped, so three holders are expected from four
            // children.
            UiFactory.Rect(root, "NoImage", Vector2.One);
            backgrounds = root.GameObject.AddComponent<RandomBGGenerator>();
            var faces = PlayerPictures.LocalAvaters();
            backgrounds.AllPics = faces.Take(4).Select(t => new Sprite(t)).ToList();
        }, h =>
        {
            if (stored != null)
            {
                h.Runtime.Prefs.SetString(RandomBGGenerator.BACKGROUND_COLOR_CODE, stored);
            }
        });
        host.Step();

        Assert.Equal(3, backgrounds!.allImageHolders.Count);
        // The picture is picked at random, so the test asks only that the holders share one sprite
        // and that it comes from AllPics.
        Assert.Single(backgrounds.allImageHolders.Select(i => i.Sprite).Distinct());
        Assert.Contains(backgrounds.allImageHolders[0].Sprite, backgrounds.AllPics);
        Assert.All(backgrounds.allImageHolders, i => Assert.Equal((r, g, b), (i.Color.R, i.Color.G, i.Color.B)));
    }

    [Theory]
    [InlineData(PanelScenes.Other, true)]
    [InlineData(PanelScenes.Game, false)]
    [InlineData(PanelScenes.Lobby, false)]
    public void TheLobbyLoaderLoadsTheLobbyOnlyFromAPlainLaunchScene(string first, bool loads)
    {
        var builds = 0;
        using var host = PanelScenes.Start(first, () =>
        {
            // Counts scene builds. The lobby is filled by the same callback and so gets a loader
            // too, and a count of exactly 2 shows that this second loader does not load the lobby
            // again.
            builds++;
            new GameObject("LobbyLoader").AddComponent<LobbyLoader>();
        });
        host.Step(3);

        Assert.Equal(loads ? 2 : 1, builds);
        Assert.Equal(loads ? PanelScenes.Lobby : first, SceneManager.GetActiveScene()!.Name);
    }

    [Fact]
    public void RateUsOnlyRunsTheCallersActionAndItsAnswersAreStored()
    {
        using var host = PanelScenes.Start(PanelScenes.Game, () => new GameObject("RateUs").AddComponent<RateUs>());
        var rate = RateUs.instance!;
        var calls = 0;
        rate.ShowRateUSPopup(() => calls++);
        rate.ShowRateUSPopup(null);
        rate.OnLaterClicked(() => calls++);
        rate.OnLaterClicked(null);
        rate.OnRateClicked(() => calls++);

        // Five calls, two of them with null: the three given actions each run once and the null
        // ones are accepted.
        Assert.Equal(3, calls);
        Assert.Equal(Game.Scenes.LobbySceneBuilder.StorePageUrl, rate.storePage); // the lobby's store page, not a stand-in
        Assert.True(host.HasLog("Link not opened in this host: " + rate.storePage));
        // The asked count ends at 2, and the single Rate click leaves 1 under the rated key. Both
        // keys read 0 when nothing was stored.
        Assert.Equal((2, 1), (host.Runtime.Prefs.GetInt(RateUs.AskedToRateKey, 0), host.Runtime.Prefs.GetInt(RateUs.AlreadyRatedKey, 0)));
    }
}
