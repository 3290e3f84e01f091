using System.Numerics;

using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// Builds a card table the one way every game does: the card builder, one card pool per seat from its
/// <see cref="SeatLayout"/>, and the match's parts made from their types and wired to each other here, so no
/// game assigns the kit's scene references by hand.
/// </summary>
public static class TableWiring
{
    /// <summary>The card builder with the drawn card template, at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static CardBuilder AddCardBuilder(Transform parent, Vector3 position = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject("CardBuilder", parent, ui: true);
        go.Transform.LocalPosition = position;
        var builder = go.AddComponent<CardBuilder>();
        builder.UseDrawnPictures();
        builder.m_CardTemplates.Add(CardTemplate.Create(go.Transform));
        CardArt.Prepare();
        TableWidgetArt.Prepare();
        return builder;
    }

    /// <summary>One card pool per layout, in seat order, on objects "CardPool n" under <paramref name="parent"/>.</summary>
    public static CardPool[] AddSeats(Transform parent, IReadOnlyList<SeatLayout> seats) => AddSeats<CardPool>(parent, seats);

    /// <summary>The same, with a game's own card pool class (Hearts adds its pass slots).</summary>
    public static TPool[] AddSeats<TPool>(Transform parent, IReadOnlyList<SeatLayout> seats)
        where TPool : CardPool, new()
    {
        ArgumentNullException.ThrowIfNull(seats);
        var pools = new TPool[seats.Count];
        for (var i = 0; i < pools.Length; i++)
        {
            pools[i] = AddSeat<TPool>(parent, "CardPool " + i, seats[i]);
        }

        return pools;
    }

    /// <summary>One seat's card pool: turned to face the seat, its pivot and target on the pool's own down direction.</summary>
    public static CardPool AddSeat(Transform parent, string name, SeatLayout seat) => AddSeat<CardPool>(parent, name, seat);

    /// <summary>One seat's card pool of a game's own class.</summary>
    public static TPool AddSeat<TPool>(Transform parent, string name, SeatLayout seat)
        where TPool : CardPool, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(seat);
        var area = new GameObject(name, parent);
        area.Transform.LocalRotationZ = seat.Turn;
        var pivot = new GameObject("Pivot", area.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, -seat.HandDistance, 0f);
        var target = new GameObject("Target", area.Transform);
        target.Transform.LocalPosition = new Vector3(0f, -seat.PlayDistance, 0f);

        var pool = area.AddComponent<TPool>();
        pool.pivot = pivot.Transform;
        pool.target = target.Transform;
        pool.poolStyle = seat.Style;
        pool.isPlayerCardPool = seat.IsPlayer;
        pool.CardScaling = new Vector3(seat.Scale);
        pool.CardSpacing = seat.Spacing;
        pool.CardPlayedScaling = new Vector3(seat.PlayedScale);
        return pool;
    }

    /// <summary>
    /// The match's deck, seat pool, controller, data controller, deal, trick and game manager on
    /// <paramref name="host"/>, wired to each other and given the scene values of <paramref name="settings"/>.
    /// The game's own references (its table screen, its seats' pools) are the caller's to set.
    /// </summary>
    public static MatchParts<TDeck, TPool, TController, TData, TGame, TRound> AddMatch<TDeck, TPool, TController, TData, TGame, TRound>(GameObject host, MatchSettings settings)
        where TDeck : Deck, new()
        where TPool : PlayerPool, new()
        where TController : GameController, new()
        where TData : GameDataController, new()
        where TGame : ZOLLAN_KIT.Game, new()
        where TRound : Round, new()
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(settings);
        var deck = host.AddComponent<TDeck>();
        var pool = host.AddComponent<TPool>();
        var controller = host.AddComponent<TController>();
        var data = host.AddComponent<TData>();
        var game = host.AddComponent<TGame>();
        var round = host.AddComponent<TRound>();

        controller.m_Game = game;
        controller.gameDataController = data;
        controller.m_saveFilename = settings.SaveFileName;
        controller.resumeGame = settings.ResumeGame;
        controller.shouldSaveGameData = settings.ShouldSaveGameData;
        game.m_Round = round;

        // Last, so that it wakes after the parts it starts.
        var manager = host.AddComponent<GameManager>();
        manager.m_Deck = deck;
        manager.m_PlayerPool = pool;
        manager.m_GameController = controller;
        manager.AnalyticsPrefix = settings.AnalyticsPrefix;
        manager.m_SceneReloader = settings.SceneReloader;
        manager.startDelay = settings.StartDelay;
        return new MatchParts<TDeck, TPool, TController, TData, TGame, TRound>(deck, pool, controller, data, game, round, manager);
    }
}
