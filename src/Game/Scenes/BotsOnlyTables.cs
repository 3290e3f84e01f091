using CallBridge;

using Engine.Core;

using Hearts;

using Spades;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// Seats a bot at the bottom of every table that loads, so a table opened on its own plays a whole
/// match with no one at it (a demo, or a frame measured mid-play). The seats are made after the
/// match's start delay, so setting the switch once the scene is loaded is in time.
/// </summary>
public static class BotsOnlyTables
{
    public static void Attach(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.SceneLoaded += (scene, _) => SeatBots(scene);
    }

    private static void SeatBots(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            foreach (var pool in root.GetComponentsInChildren<PlayerPool>(includeInactive: true))
            {
                switch (pool)
                {
                    case CallBreakPlayerPool p:
                        p.allSeatsAreBots = true;
                        break;
                    case CallBridgePlayerPool p:
                        p.allSeatsAreBots = true;
                        break;
                    case SpadesPlayerPool p:
                        p.botsOnly = true;
                        break;
                    case HeartsPlayerPool p:
                        p.botsOnly = true;
                        break;
                }
            }
        }
    }
}
