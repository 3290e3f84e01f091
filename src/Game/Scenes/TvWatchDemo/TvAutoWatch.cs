/*
 * Polls on each update until the lobby screen has listed its matches, then presses the first row
 * that is not team play and whose scene has watchable seats.
 */
using Engine.Core;

using VUROTV;

namespace Game.Scenes.TvWatchDemo;

/// <summary>Taps the first watchable match once the TV screen has listed its matches.</summary>
public sealed class TvAutoWatch : Component
{
    private bool _tapped;

    protected override void Update()
    {
        if (_tapped || GameObject.FindObjectOfType<TvLobbyLoader>() is not { IsListed: true } screen)
        {
            return;
        }

        // Set before the search, so a list without a match also ends the polling.
        _tapped = true;
        if (screen.Rows.FirstOrDefault(r => screen.WatchableSeats.ContainsKey(r.SceneToLoad) && !r.IsTeamPlay) is { } row)
        {
            row.MainButton.Press();
        }
        else
        {
            Log.Info("No watchable live match on the list");
        }
    }
}
