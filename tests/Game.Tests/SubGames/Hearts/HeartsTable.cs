using Hearts;

namespace Game.Tests.SubGames.Hearts;

using Engine.Core;
using Engine.Hosting;
using Engine.UI;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

/// <summary>
/// The real "hearts_game_scene" on the headless host, the human's seat played by taps through
/// <see cref="HumanSeatDriver"/>: the picks, Pass, the cards, the message window's OK and the resume question.
/// </summary>
internal sealed class HeartsTable : IDisposable
{
    private HeartsTable(HeadlessHost host)
    {
        Host = host;
        Moments = new MatchMoments(host);
        Human = new HumanSeatDriver(host, () => Screen == null ? null : HumanPool) { ButtonToTap = NextButton };
    }

    public HeadlessHost Host { get; }

    public HumanSeatDriver Human { get; }

    /// <summary>The answer to the resume question.</summary>
    public bool Resume { get; set; } = true;

    /// <summary>Pass is pressed once three cards are picked; off, the table waits there.</summary>
    public bool PressPass { get; set; } = true;

    /// <summary>Every message window the table showed: title and message.</summary>
    public List<(string Title, string Message)> Messages { get; } = new();

    public HeartsUIManager? Screen => GameObject.FindWithTag(HeartsUIManager.MY_TAG_NAME)?.GetComponent<HeartsUIManager>();

    public HeartsGame Game => GameObject.FindObjectOfType<HeartsGame>()!; // built with the scene

    public HeartsGameController Controller => GameObject.FindObjectOfType<HeartsGameController>()!; // built with the scene

    public int DealsDone => (Controller.mGameData as HeartsGameData)?.AllGameData.Count ?? 0;

    public List<HeartsPlayer> Seats => Game.players.Cast<HeartsPlayer>().ToList();

    public HeartsCardPool HumanPool => (HeartsCardPool)GameObject.FindObjectOfType<HeartsPlayerPool>()!.allCardPools[0];

    public string SavePath => Path.Combine(Host.DataFolderPath, HeartsGameSceneBuilder.SaveFileName + GameController.SaveFileSuffix);

    /// <summary>The match's events as they come.</summary>
    public MatchMoments Moments { get; }

    public bool MatchEnded => Moments.MatchEnded;

    /// <summary>Plays the human's seat of a table the host opened (from the lobby, say).</summary>
    public static HeartsTable Around(HeadlessHost host) => new(host);

    public static HeartsTable Start(int seed, string? folder = null, Action<HeadlessHost>? beforeBoot = null)
    {
        var host = new HeadlessHost(GameSceneRegistry.Create(), folder, seed: seed) { FrameDelta = 1f / 30f };
        beforeBoot?.Invoke(host);
        host.Boot(HeartsGameSceneBuilder.Name);
        return new HeartsTable(host);
    }

    public static void Plant(HeadlessHost host, HeartsGameData record) =>
        File.WriteAllBytes(Path.Combine(host.DataFolderPath, HeartsGameSceneBuilder.SaveFileName + GameController.SaveFileSuffix), HeartsBotTable.Codec.Write(record));

    /// <summary>Runs the clock, answering every question and turn of the human, until the condition holds.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds = 4000f) => Human.RunUntil(done, maxSeconds);

    public void Dispose() => Host.Dispose();

    /// <summary>The button the human answers the table with now, if it waits for one.</summary>
    private GameObject? NextButton()
    {
        if (Screen is not { } screen)
        {
            return null;
        }

        if (ConfirmationPanel.instance is { IsShown: true } dialog)
        {
            return (Resume ? dialog.positiveBtn : dialog.negativeBtn).GameObject;
        }

        if (screen.CommonPanel is { ActiveSelf: true } window && window.GetComponent<HeartsCommonPanel>() is { OkBtn: { } ok } panel && ok.GameObject.ActiveSelf)
        {
            var seen = (panel.Title?.Text ?? "", panel.Message?.Text ?? "");
            if (Messages.Count == 0 || Messages[^1] != seen)
            {
                Messages.Add(seen);
            }

            return ok.GameObject;
        }

        return PressPass && screen.PassButton is { ActiveSelf: true } pass ? pass : null;
    }
}
