/*
 * Builds a small scene with the table screen, sounds, card builder and four stub seats, so panels
 * can be tested without a running match. Start registers the scenes, boots straight into the table
 * and runs the host until the loading cover is gone. Tests then reach the panels through Screen,
 * which is valid only after Start.
 */
using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>The Twenty-Nine table screen alone (no match) on a headless host, with four seats that only keep a call.</summary>
internal static class TwentyNineScreenHost
{
    public const string SceneName = "tn_screen";

    /// <summary>
    /// The extra action runs last in the scene build, so it finds the screen and all four seats in
    /// place.
    /// </summary>
    public static HeadlessHost Start(GameType mode = GameType.TwentyNine_Offline, Action? extra = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register("lobby_scene", 0, static _ => CommonSceneObjects.EnsureAppServices());
        scenes.Register(SceneName, 1, _ =>
        {
            CommonSceneObjects.EnsureAppServices();
            new GameObject("Mode").AddComponent<TwentyNineTableMode>().modes = [mode];
            CommonSceneObjects.AddSounds();
            TableWiring.AddCardBuilder(CommonSceneObjects.AddBackdrop("Table"));
            var (screen, _) = TwentyNineGameSceneBuilder.AddScreen(TableScreen.ChatPhrases(TwentyNineGameSceneBuilder.Settings.Phrases));
            var seats = new GameObject("Seats");
            for (var i = 0; i < 4; i++)
            {
                var seat = new GameObject("Seat " + i, seats.Transform).AddComponent<CallSeat>();
                seat.indexInPlayerPool = i;
                // Seat 0 is the human player and the other three are computer players.
                seat.playerType = i == 0 ? PlayerType.CLIENT : PlayerType.AI;
                screen.players.Add(seat);
            }

            extra?.Invoke();
        });
        var host = new HeadlessHost(scenes);
        host.Boot(SceneName);
        host.RunFor(TwentyNineUIManager.LoadingSeconds + 0.1f); // the offline table's loading cover takes no taps
        return host;
    }

    public static TwentyNineUIManager Screen => TwentyNineUIManager.instance!; // built with the scene

    /// <summary>A seat that only holds its call.</summary>
    internal sealed class CallSeat : Player, IPlayerCall
    {
        /// <summary>
        /// Starts at -1, so that any call set later, even 0, can be told from none.
        /// </summary>
        public int Call { get; set; } = -1;

        /// <summary>
        /// Reports completion at once and leaves Call as it is, so a caller is not kept waiting.
        /// </summary>
        public void BidCall(Action onCallComplete) => onCallComplete();

        public override void OnCardsSet()
        {
        }

        /// <summary>
        /// Does not invoke cardsPlayed, so no trick can move on with these seats.
        /// </summary>
        public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed)
        {
        }
    }
}
