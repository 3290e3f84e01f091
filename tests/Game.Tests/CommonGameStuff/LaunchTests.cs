/*
 * Tests how the game starts, the loading cover and the scene loader. Launch registers a start-up
 * scene holding the authentication manager, scene loader and cover, plus bare scenes with a single
 * root object, then boots one and may add the start-up scene beside it. Tests that need the loader
 * or cover start from the table scene with start-up added, because on its own the start-up scene
 * is replaced by the lobby. Loaded gives the scene names in load order for comparison.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

using Game.Scenes;

using IdentityAndSocial;

namespace Game.Tests.CommonGameStuff;

public class LaunchTests
{
    private const string Startup = "startup";
    private const string Lobby = "lobby_scene";
    private const string Table = "callbreak_game_scene";

    [Fact]
    public void WithOnlyTheStartUpSceneLoadedTheLobbyReplacesIt()
    {
        using var host = Launch(Startup);

        Assert.Equal([Lobby], Loaded(host));
        // The cover belongs to the start-up scene, so its instance must be gone once the lobby has
        // replaced that scene.
        Assert.Null(LoadingScreen.instance);
    }

    [Theory]
    [InlineData(Table)]
    [InlineData(Lobby)]
    [InlineData("twentynine_game_scene_landscape")]
    public void WithALobbyOrGameSceneLoadedOnlyTheCoverIsLifted(string first)
    {
        using var host = Launch(first, thenAdd: Startup);
        var cover = LoadingScreen.instance!;

        Assert.Equal([first, Startup], Loaded(host));
        Assert.Equal("Loading...", cover.m_LoadingText.Text);
        Assert.False(cover.GameObject.ActiveSelf);
        // A lifted cover must also stop catching pointer input, or it could block the scene
        // beneath.
        Assert.False(cover.m_Background.RaycastTarget);
    }

    /// <summary>
    /// The name only has to contain lobby_scene or game_scene, and the match is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("lobby_scene_2", true)]
    [InlineData("my_game_scene_x", true)]
    [InlineData("Hazari", false)]
    [InlineData("Lobby_Scene", false)]
    public void ScenesAreToldApartByWhatTheirNamesContain(string name, bool counts) =>
        Assert.Equal(counts, AuthenticationManager.IsLobbyOrGameScene(name));

    [Fact]
    public void TheAppOpensOnTheLobbyWithTheCoverLiftedAndStaysThere()
    {
        // Uses the game's real scene registry instead of the bare scenes from Launch.
        using var host = new HeadlessHost(GameSceneRegistry.Create());
        host.Boot();
        host.RunFor(2f);

        Assert.Equal([Lobby], Loaded(host));
        // Exactly one build message shows that the lobby is not loaded a second time during the
        // two seconds.
        Assert.Equal(1, host.Logs.Count(l => l.Message == "Lobby scene built"));
        Assert.False(LoadingScreen.instance!.GameObject.ActiveSelf);
        Assert.Equal(VuroPrerequisite.FrameRate, host.Runtime.Time.TargetFrameRate);
        Assert.Contains(host.Logs, l => l.Message == VuroPrerequisite.DevelopmentLog);
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
    }

    [Theory]
    [InlineData(true, LogLevel.Log)]
    [InlineData(false, LogLevel.Error)]
    public void ThePrerequisiteSetsTheLogFilterByTheBuildKind(bool development, LogLevel filter)
    {
        var scenes = new SceneRegistry();
        scenes.Register(Startup, 0, _ => new GameObject("Prerequisite").AddComponent<VuroPrerequisite>());
        using var host = new HeadlessHost(scenes, development: development);
        // Logging starts switched off so that the later check proves the component turned it on.
        host.Runtime.Logger.Enabled = false;
        host.Boot();
        host.Step();

        Assert.True(host.Runtime.Logger.Enabled);
        Assert.Equal(filter, host.Runtime.Logger.Filter);
        Assert.Equal(60, host.Runtime.Time.TargetFrameRate);
    }

    [Fact]
    public void TheCoverFadesInAndOutAndItsFirstShowingHasThePicture()
    {
        using var host = Launch(Table, thenAdd: Startup);
        var cover = LoadingScreen.instance!;
        var calls = new List<string>();

        Assert.Equal(0.5f, cover.TransitIn(0.5f, () => calls.Add("in")));
        Assert.True(cover.GameObject.ActiveSelf);
        Assert.Same(cover._background_Portrait, cover.m_Background.Sprite);
        // A second fade requested during the first still returns its own duration, but it neither
        // replaces the running fade nor gets its callback called.
        Assert.Equal(0.2f, cover.TransitIn(0.2f, () => calls.Add("second")));
        host.RunFor(0.3f);
        // At 0.3 s a 0.5 s fade is still under way, whereas the 0.2 s one would already have
        // finished.
        Assert.InRange(cover.m_Background.Alpha, 0.01f, 0.99f);
        host.RunFor(0.3f);
        Assert.Equal(["in"], calls);
        Assert.Equal((1f, 1f), (cover.m_Background.Alpha, cover.m_LoadingText.Alpha));
        Assert.True(cover.m_Background.RaycastTarget);

        // A negative duration selects the cover's default.
        Assert.Equal(cover.m_DefaultTransitionDuration, cover.TransitOut(-1f, () => calls.Add("out")));
        host.RunFor(cover.m_DefaultTransitionDuration + 0.1f);
        Assert.Equal(["in", "out"], calls);
        Assert.False(cover.GameObject.ActiveSelf);

        cover.TransitIn(0f, null);
        host.Step();
        // Only the first fade in shows the picture; this later one has no sprite and a plain black
        // background. The Portrait message is therefore logged once.
        Assert.Null(cover.m_Background.Sprite);
        Assert.Equal(Color.Black, cover.m_Background.Color);
        Assert.Equal(1, host.Logs.Count(l => l.Message == "Portrait"));
    }

    [Fact]
    public void TheProgressBarMovesOverItsFillTime()
    {
        using var host = Launch(Table, thenAdd: Startup);
        var cover = LoadingScreen.instance!;
        cover.ToggleProgressBar(true);

        cover.SetProgress(0.8f);
        // m_ProgressFillSpeed acts as a duration in seconds: after half of it the bar is still
        // moving, and after one and a half times it the target is reached.
        host.RunFor(cover.m_ProgressFillSpeed / 2f);
        // A linear fill from 0 would stand at 0.4 here, which the lower bound rejects.
        Assert.InRange(cover.m_Slider.Value, 0.5f, 0.79f);
        host.RunFor(cover.m_ProgressFillSpeed);
        Assert.Equal(0.8f, cover.m_Slider.Value, 3);
        Assert.True(cover.m_Slider.GameObject.ActiveSelf);

        cover.SetLoadingText("Shuffling");
        Assert.Equal("Shuffling", cover.m_LoadingText.Text);
        cover.ResetLoadingText();
        Assert.Equal("Loading...", cover.m_LoadingText.Text);
    }

    [Theory]
    [InlineData("game")]
    [InlineData("menu true")]
    [InlineData("menu false")]
    [InlineData("reload")]
    public void TheLoaderSwitchesScenesAndLeavesTheOrientationAlone(string call)
    {
        using var host = Launch(Table, thenAdd: Startup);
        // Set to differ from the Portrait passed to LoadGameScene, so applying that argument would
        // show up in the last check.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        var loader = SceneLoader.instance!;
        switch (call)
        {
            case "game":
                loader.LoadGameScene("hearts_game_scene", ScreenOrientation.Portrait);
                break;
            case "reload":
                loader.ReloadCurrentGameScene();
                break;
            default:
                loader.LoadMainMenu(call.EndsWith("true", StringComparison.Ordinal));
                break;
        }

        host.Step(2);

        var expected = call switch { "game" => "hearts_game_scene", "reload" => Table, _ => Lobby };
        // Each call leaves a single scene, so the start-up scene is unloaded as well. Both menu
        // flags lead to the lobby.
        Assert.Equal([expected], Loaded(host));
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
    }

    [Fact]
    public void TheReplacementSequenceSwapsOneSceneBehindTheCover()
    {
        using var host = Launch(Table, thenAdd: Startup);
        var loader = SceneLoader.instance!;
        var replaced = new List<(string, string)>();
        loader.OnSceneReplace += (a, b) => replaced.Add((a, b));

        loader.StartCoroutine(loader.ReplaceScene(Table, "hearts_game_scene", ScreenOrientation.LandscapeLeft, false));
        // The replacement runs over several frames, so the host advances until the event fires,
        // for at most 5 simulated seconds.
        Assert.True(host.RunUntil(() => replaced.Count > 0, 5f));

        Assert.Equal([(Table, "hearts_game_scene")], replaced);
        Assert.Equal([Startup, "hearts_game_scene"], Loaded(host));
        Assert.Equal(1, loader.GetLoadCountByScene("hearts_game_scene"));
        // The table scene was loaded by the boot and not through the loader, and its count is 0
        // here.
        Assert.Equal(0, loader.GetLoadCountByScene(Table));
        // Nothing runs between the event and this check, so the cover has to be down by the time
        // the event is raised.
        Assert.False(LoadingScreen.instance!.GameObject.ActiveSelf);
        Assert.Contains(host.Logs, l => l.Message == "SceneLoader: Unloading scene -> " + Table);
        Assert.Contains(host.Logs, l => l.Message == "SceneLoader: Scene replacement finished!");
    }

    [Theory]
    [InlineData(Table, " ", false, "SceneLoader: SceneToLoad is not valid")]
    [InlineData("", "hearts_game_scene", false, "SceneLoader: SceneToUnload is not valid")]
    public void TheReplacementSequenceRefusesBlankNames(string unload, string load, bool force, string message)
    {
        using var host = Launch(Table, thenAdd: Startup);
        var steps = SceneLoader.instance!.ReplaceScene(unload, load, ScreenOrientation.LandscapeLeft, force);

        // ReplaceScene is an iterator, so its name checks run at the first MoveNext and not at the
        // call itself.
        var error = Assert.Throws<ArgumentException>(() => steps.MoveNext());
        // Only the start is compared, because ArgumentException may append the parameter name to
        // its message.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AForcedReplacementWithoutASceneToUnloadOnlyLoads()
    {
        using var host = Launch(Table, thenAdd: Startup);
        var loader = SceneLoader.instance!;
        var done = false;
        loader.OnSceneReplace += (_, _) => done = true;

        loader.StartCoroutine(loader.ReplaceScene(null, "hearts_game_scene", ScreenOrientation.LandscapeLeft, true));
        Assert.True(host.RunUntil(() => done, 5f));

        // With force set, a null name to unload is only logged, and the table scene stays loaded.
        Assert.Equal([Table, Startup, "hearts_game_scene"], Loaded(host));
        Assert.Contains(host.Logs, l => l.Message == "SceneLoader: SceneToUnload is not valid. Still loading the desired scene.");
    }

    /// <summary>Boots a scene, then, when asked, loads a second one beside it before the launch loader starts.</summary>
    private static HeadlessHost Launch(string first, string? thenAdd = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register(Startup, 0, _ =>
        {
            new GameObject("AuthenticationManager").AddComponent<AuthenticationManager>();
            CommonSceneObjects.AddSceneLoader();
            CommonSceneObjects.AddLoadingCover(shown: true);
        });
        foreach (var name in new[] { Lobby, Table, "hearts_game_scene", "twentynine_game_scene_landscape" })
        {
            // These scenes share the index -1, so tests refer to them by name.
            scenes.Register(name, -1, _ => new GameObject(name + " root"));
        }

        var host = new HeadlessHost(scenes);
        host.Boot(first);
        // Lets the first scene settle before the second is added, so the start-up objects find it
        // already loaded.
        host.Step();
        if (thenAdd != null)
        {
            SceneManager.LoadScene(thenAdd, additive: true);
        }

        // Gives the launch logic the frames it needs to replace the start-up scene or lift the
        // cover.
        host.Step(3);
        return host;
    }

    private static List<string> Loaded(HeadlessHost host) => host.Runtime.Scenes.Loaded.Select(s => s.Name).ToList();
}
