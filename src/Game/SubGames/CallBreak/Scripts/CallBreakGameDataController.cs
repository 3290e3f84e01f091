/*
 * Closes the kit's generic data controller over Callbreak's record type, adding nothing.
 */
using ZOLLAN_KIT;

public sealed class CallBreakGameDataController : GameDataController<CallBreakGameData>;
