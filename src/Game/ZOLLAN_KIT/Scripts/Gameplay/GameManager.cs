using System.Collections;

using Engine.Core;

using StandaloneFeatrues;

namespace ZOLLAN_KIT;

/// <summary>Starts the match of a game scene a few seconds after it opens, and restarts it on request.</summary>
public sealed class GameManager : Component
{
    public const float TwentyNineOfflineStartDelay = 2f;
    public const float StartDelay = 3f;

    public Deck m_Deck = null!; // scene reference, set before the scene starts

    public PlayerPool m_PlayerPool = null!; // scene reference, set before the scene starts

    public GameController m_GameController = null!; // scene reference, set before the scene starts

    /// <summary>The game's analytics prefix (scene value).</summary>
    public string AnalyticsPrefix = "";

    /// <summary>What the restart reloads the scene through; without it the active scene is reloaded directly.</summary>
    public ISceneReloader? m_SceneReloader;

    public static GameManager? instance => Instances.Of<GameManager>();

    /// <summary>The wait before the match starts, for the current game type.</summary>
    public static float StartDelayFor(GameType? currentGameType) =>
        currentGameType == GameType.TwentyNine_Offline ? TwentyNineOfflineStartDelay : StartDelay;

    /// <summary>Deletes the saved match and opens the scene again; a new match begins without a charge.</summary>
    public void Restart()
    {
        SAFManager.instance?.AnalyticsManager?.LogEvents(
            AnalyticsPrefix + AnalyticsEventNames.MATCH_RESTART, "gameplay", 1, AnalyticsPrefix, "match_restart", "", "", "", false);
        if (m_GameController.shouldSaveGameData)
        {
            m_GameController.RemoveSavedGameData();
        }

        if (m_SceneReloader != null)
        {
            m_SceneReloader.ReloadCurrentGameScene();
            return;
        }

        SceneLoader.ReloadActiveScene();
    }

    protected override void Awake()
    {
        Instances.Set(this);
        Log.Info("GameManager has awaken :D");
    }

    protected override void Start() => StartCoroutine(StartSequence());

    private IEnumerator StartSequence()
    {
        // The player record lives from the launch on; a scene run on its own (tests) has none.
        yield return new WaitForSeconds(StartDelayFor(UserDataHandler.Instance?.CurrentGameType));
        m_Deck.Init();
        m_PlayerPool.InitAllPlayers();
        m_GameController.Init(m_PlayerPool.GetPlayers(), m_Deck);
    }
}
