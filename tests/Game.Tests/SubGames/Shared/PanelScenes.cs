using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.SubGames.Shared;

/// <summary>A headless host over named scenes that each carry the dialog, the back key and the scene loader, plus whatever the test adds.</summary>
internal static class PanelScenes
{
    public const string Lobby = "lobby_scene";
    public const string Game = "callbreak_game_scene";
    public const string OtherGame = "spades_game_scene";
    public const string Other = "table_widgets";

    public static HeadlessHost Start(string first, Action? extra = null, Action<HeadlessHost>? beforeBoot = null)
    {
        var scenes = new SceneRegistry();
        var index = 0;
        foreach (var name in new[] { Lobby, Game, OtherGame, Other })
        {
            scenes.Register(name, index++, _ =>
            {
                new GameObject("SceneLoader").AddComponent<SceneLoader>();
                TablePanelFactory.AddConfirmationPanel();
                TablePanelFactory.AddBackButtonHandler();
                extra?.Invoke();
            });
        }

        var host = new HeadlessHost(scenes);
        beforeBoot?.Invoke(host);
        host.Boot(first);
        host.Step();
        return host;
    }

    /// <summary>What the dialog shows: its message while open, "-" once closed.</summary>
    public static string Showing(ConfirmationPanel? dialog) =>
        dialog is { IsShown: true } d ? d.MessageText.Text : "-";
}
