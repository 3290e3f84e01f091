namespace NineCardGame;

/// <summary>Nine Card's settings files, <c>&lt;data&gt;/&lt;key&gt;.settings</c>, through the kit's store: read safely, written atomically.</summary>
public static class PlayerSettings
{
    public static bool HasKey(string key) => ZOLLAN_KIT.PlayerSettings.HasKey(key);

    /// <summary>The stored record; the type's default when there is none or it does not decode.</summary>
    public static T? Load<T>(string key) => ZOLLAN_KIT.PlayerSettings.Load<T>(key);

    /// <summary>Replaces the file whole, atomically (the old file is never deleted first).</summary>
    public static void Save<T>(string key, T data) => ZOLLAN_KIT.PlayerSettings.Save(key, data);
}
