namespace Engine.Platform.Ads;

/// <summary>Settings read from a file that a tester may have written anything into.</summary>
internal interface ICheckedSettings
{
    /// <summary>Puts every value back in its range (a bad number becomes the default); the names of those changed.</summary>
    List<string> Clamp();
}
