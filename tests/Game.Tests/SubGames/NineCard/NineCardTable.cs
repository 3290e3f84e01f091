using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using NineCardGame;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.NineCards;

/// <summary>
/// The real Nine Card scene on a headless host. The human's seat is played by injected taps and drags: the
/// arrangement buttons, a drag of one card past its neighbour and the winner indicator, to the game-over board.
/// </summary>
internal sealed class NineCardTable : SetTable<NineCardUiManager, NineCardGame.NineCard, NineCardPlayer, CardSlotUI>
{
    private NineCardTable(HeadlessHost host)
        : base(host)
    {
    }

    public NineCardGame.NineCardGame Game => GameObject.FindObjectOfType<NineCardGame.NineCardGame>()!; // the scene carries one

    public NineCardGameController Controller => GameObject.FindObjectOfType<NineCardGameController>()!; // the scene carries one

    public NineCardScoreCardUI Card => GameObject.FindObjectOfType<NineCardScoreCardUI>()!; // the scene carries one

    public override List<NineCardPlayer> Seats => GameObject.FindObjectOfType<NineCardPlayerPool>()!.Seats.ToList();

    public PlayerDataModel Stats => UserDataHandler.Instance!.GameData[(int)GameType.NineCards].PlayerStats;

    public string SavePath => Path.Combine(Host.DataFolderPath, GameCatalog.For(GameType.NineCards).SaveFileName + GameController.SaveFileSuffix);

    /// <summary>A game ends on its board: the table never goes on by itself.</summary>
    public override bool MatchEnded => Card is { IsShown: true };

    protected override int HandSize => 9;

    public static NineCardTable Start(string? dataFolder = null, int seed = 777)
    {
        var table = new NineCardTable(NewHost(dataFolder, seed));
        table.Host.Boot(NineCardSceneBuilder.Name);
        return table;
    }

    public static NineCardTable FromLobby(int seed = 777)
    {
        var table = new NineCardTable(NewHost(null, seed));
        table.EnterFromLobby("Nine Card", static () => GameObject.FindObjectOfType<NineCardPlayerPool>() != null);
        return table;
    }

    /// <summary>Plays the human's seat of a table the host opened (from the lobby, say).</summary>
    public static NineCardTable Around(HeadlessHost host) => new(host);
}
