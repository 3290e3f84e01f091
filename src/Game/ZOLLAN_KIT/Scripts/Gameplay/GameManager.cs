using System.Collections;

using Engine.Core;

using StandaloneFeatrues;

namespace ZOLLAN_KIT;

/// <summary>Starts the match of a game scene a few seconds after it opens, and restarts it on request.</summary>
public sealed class GameManager : Component
{
    public const float StartDelay = 3f;

    public Deck m_Deck = null!; // scene reference, set before the scene starts

    public PlayerPool m_PlayerPool = null!; // scene reference, set before the scene starts

    public GameController m_GameController = null!; // scene reference, set before the scene starts

    /// <summary>The game's analytics prefix (scene value).</summary>
    public string AnalyticsPrefix = "";

    /// <summary>The wait before the match starts (scene value: the game's, Twenty-Nine Offline's is shorter).</summary>
    public float startDelay = StartDelay;

    /// <summary>What the restart reloads the scene through; without it the active scene is reloaded directly.</summary>
    public ISceneReloader? m_SceneReloader;

    public static GameManager? instance => Instances.Of<GameManager>();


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

        ActiveScene.Reload();
    }

    protected override void Awake()
    {
        Instances.Set(this);
        Log.Info("GameManager has awaken :D");
    }

    /// <summary>The first of the kit's scene references that is unset, as "Type.field", or null when all are set.</summary>
    public string? UnsetReference()
    {
        if (m_Deck == null)
        {
            return nameof(GameManager) + "." + nameof(m_Deck);
        }

        if (m_PlayerPool == null)
        {
            return nameof(GameManager) + "." + nameof(m_PlayerPool);
        }

        if (m_GameController == null)
        {
            return nameof(GameManager) + "." + nameof(m_GameController);
        }

        var controller = m_GameController.GetType().Name;
        if (m_GameController.m_Game == null)
        {
            return controller + "." + nameof(GameController.m_Game);
        }

        if (m_GameController.gameDataController == null)
        {
            return controller + "." + nameof(GameController.gameDataController);
        }

        return m_GameController.m_Game.m_Round == null ? m_GameController.m_Game.GetType().Name + "." + nameof(ZOLLAN_KIT.Game.m_Round) : null;
    }

    protected override void Start()
    {
        // A hand-wired scene that misses a reference would otherwise fail seconds later with a bare null error.
        if ((EngineRuntime.Current?.Options.Development ?? true) && UnsetReference() is { } missing)
        {
            Log.Error($"The match cannot start: {missing} is not set", GameObject);
            return;
        }

        m_GameController?.PrepareSaving(m_Deck);
        StartCoroutine(StartSequence());
    }

    private IEnumerator StartSequence()
    {
        yield return new WaitForSeconds(startDelay);
        m_Deck.Init();
        m_PlayerPool.InitAllPlayers();
        m_GameController.Init(m_PlayerPool.GetPlayers(), m_Deck);
    }
}
