/*
 * Binds the kit's generic data controller to the record that carries Call Bridge's trick counts.
 */
using ZOLLAN_KIT;

namespace CallBridge;

public sealed class CallBridgeGameDataController : GameDataController<CallBridgeGameData>;
