/*
 * Binds the kit's generic data controller to DemoGameData, adding no behaviour.
 */
using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

public sealed class DemoGameDataController : GameDataController<DemoGameData>;
