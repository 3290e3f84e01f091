namespace Game.Tests.SubGames.Shared;

using Engine.Hosting;

/// <summary>Copies of a table's save file, one taken after every "Gamedata Saved".</summary>
internal static class SaveCapture
{
    /// <summary>From now on, a copy of <paramref name="savePath"/> after every save on <paramref name="host"/>.</summary>
    public static List<byte[]> Start(HeadlessHost host, string savePath)
    {
        ArgumentNullException.ThrowIfNull(host);
        var saves = new List<byte[]>();
        host.Runtime.Logger.Written += e =>
        {
            if (e.Message == "Gamedata Saved")
            {
                saves.Add(File.ReadAllBytes(savePath));
            }
        };
        return saves;
    }
}
