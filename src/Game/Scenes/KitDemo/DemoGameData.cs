using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

/// <summary>The demo's saved match: the kit's record and whether trumps were broken in the running deal.</summary>
public sealed class DemoGameData : SavedMatchRecord
{
    /// <summary>A spade has been played in the running deal.</summary>
    public bool trumpsBroken;
}
