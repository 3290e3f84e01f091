using System.Text.Json;

using ZOLLAN_KIT;

/// <summary>Reads a JSON array given as the whole text; nothing in the system calls it.</summary>
public static class JsonHelper
{
    public static T[] GetJsonArray<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var wrapped = "{\"m_Array\":" + json + "}";
        return JsonSerializer.Deserialize<Wrapper<T>>(wrapped, PlayerSettings.Json)?.m_Array ?? [];
    }

    /// <summary>The one-member object the array is read through.</summary>
    public sealed class Wrapper<T>
    {
        public T[] m_Array = [];
    }
}
