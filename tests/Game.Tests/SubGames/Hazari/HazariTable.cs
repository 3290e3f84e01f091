using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using Hazari;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Hazari;

/// <summary>
/// The real Hazari scene on a headless host. The human's seat is played by injected taps and drags: the
/// arrangement buttons with Best Sort, a drag of one card past its neighbour, the winner indicator, the
/// resume question and the score card.
/// </summary>
internal sealed class HazariTable : SetTable<HazariUiManager, HazariCard, HazariPlayer, CardSlotUI>
{
    private HazariTable(HeadlessHost host)
        : base(host)
    {
    }

    public HazariGame Game => GameObject.FindObjectOfType<HazariGame>()!; // the scene carries one

    public HazariGameController Controller => GameObject.FindObjectOfType<HazariGameController>()!; // the scene carries one

    public HazariScoreCardUI Card => GameObject.FindObjectOfType<HazariScoreCardUI>()!; // the scene carries one

    public override List<HazariPlayer> Seats => GameObject.FindObjectOfType<HazariPlayerPool>()!.Seats.ToList();

    public PlayerDataModel Stats => UserDataHandler.Instance!.GameData[(int)GameType.Hazari].PlayerStats;

    public string SavePath => Path.Combine(Host.DataFolderPath, GameCatalog.For(GameType.Hazari).SaveFileName + GameController.SaveFileSuffix);

    public override bool MatchEnded => Moments.MatchEnded;

    /// <summary>Deals whose score card was closed with Okay.</summary>
    public int OkaysPressed { get; private set; }

    protected override int HandSize => 13;

    protected override string ResumeQuestion => "Resume Last Game?";

    public static HazariTable Start(string? dataFolder = null, int seed = 777)
    {
        var table = new HazariTable(NewHost(dataFolder, seed));
        table.Host.Boot(HazariSceneBuilder.Name);
        return table;
    }

    public static HazariTable FromLobby(int seed = 777)
    {
        var table = new HazariTable(NewHost(null, seed));
        table.EnterFromLobby("Hazari", static () => GameObject.FindObjectOfType<HazariPlayerPool>() != null);
        return table;
    }

    /// <summary>Plays the human's seat of a table the host opened (from the lobby, say).</summary>
    public static HazariTable Around(HeadlessHost host) => new(host);

    public override void Do(string step)
    {
        if (step == "Best")
        {
            Press(Ui.BestSortBtn);
            return;
        }

        base.Do(step);
    }

    protected override bool AnswerOwnPanel()
    {
        if (Card is { okayBtn: { } okay, ContentHolder: { } holder } && okay.GameObject.ActiveInHierarchy && holder.ActiveInHierarchy)
        {
            Press(okay);
            OkaysPressed++;
            return true;
        }

        return false;
    }
}
