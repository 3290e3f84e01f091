namespace Engine.Storage;

/// <summary>Where the game keeps its files: XDG data home plus the app's name, unless overridden.</summary>
public static class DataFolder
{
    public static string Default(string appName)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg) || !Path.IsPathRooted(xdg))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            xdg = Path.Combine(home, ".local", "share");
        }

        return Path.Combine(xdg, appName);
    }

    /// <summary>Makes the folder (and its parents) and returns its full path.</summary>
    public static string Prepare(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(full);
        return full;
    }
}
