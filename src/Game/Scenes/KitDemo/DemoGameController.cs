/*
 * Sets the length of the demo's match and closes it. ProceedToNextGame allows another deal until
 * two are recorded; FinalScoreCalculation ranks the seats by their summed points, shows the final
 * board and reloads the scene after five seconds. Both work from the deals in
 * mGameData.AllGameData.
 */
using System.Globalization;
using System.Text;

using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

/// <summary>The demo's match: two deals, the points are the tricks won; at its end a new match starts.</summary>
public sealed class DemoGameController : GameController
{
    public const int DealsPerMatch = 2;
    public const float FinalBoardSeconds = 5f;

    public DemoTable table = null!; // scene reference

    /// <summary>
    /// A deal with no entry for the seat adds 0; deals of 4 and 5 tricks give 9 points.
    /// </summary>
    public int Points(int seat) => mGameData.AllGameData.Sum(d => d.scoreOfAllPlayers.GetValueOrDefault(seat));

    public override bool ProceedToNextGame() => mGameData.AllGameData.Count < DealsPerMatch;

    public override void FinalScoreCalculation()
    {
        // The sort is stable, so on equal points the seat earlier in players comes first and is
        // named the winner.
        var totals = players.Select(p => (Seat: p.indexInPlayerPool, Points: Points(p.indexInPlayerPool))).OrderByDescending(static t => t.Points).ToList();
        var body = new StringBuilder();
        foreach (var (seat, points) in totals)
        {
            body.Append(CultureInfo.InvariantCulture, $"{table.SeatName(seat)}:  {points} points\n");
        }

        body.Append("A new match starts in a moment.");
        table.ShowBoard(table.SeatName(totals[0].Seat) + " wins the match", body.ToString());
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
        {
            audio.PlayAudioClip(totals[0].Seat == 0 ? clips.MATCH_WIN : clips.LOSE_MATCH);
        }

        // A new match: the scene again, as a table's play-again does.
        Invoke(
            () =>
            {
                // Looked up when the delay ends, not when it is set; without a loader nothing is
                // reloaded.
                if (SceneLoader.instance is { } loader)
                {
                    loader.ReloadCurrentGameScene();
                }
            },
            FinalBoardSeconds);
    }
}
