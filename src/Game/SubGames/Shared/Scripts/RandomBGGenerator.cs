/*
 * Gives a group of background images a shared random look once, when the component starts. Start
 * gathers the images, reads the colour text from the preferences, has TryParseHtmlColor turn it
 * into a tint, and applies that tint with one drawn picture. Missing or unreadable colour text
 * falls back to white.
 */
using Engine.Core;
using Engine.UI;

/// <summary>Puts one picture, drawn at random, on every image among its children, tinted with the stored background colour.</summary>
public sealed class RandomBGGenerator : Component
{
    /// <summary>
    /// Preferences key for the colour text; under another name, colours already saved would no
    /// longer be found.
    /// </summary>
    public const string BACKGROUND_COLOR_CODE = "BackgroundColorCode";

    public List<Sprite> AllPics = new();
    public List<Image> allImageHolders = new();

    /// <summary>An HTML colour: "#" and hex digits, or one of the common colour names.</summary>
    public static bool TryParseHtmlColor(string? text, out Color color)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            color = Color.White;
            return false;
        }

        text = text.Trim();
        // Text starting with "#" is left wholly to the hex parser, and its failure is returned to
        // the caller.
        if (text.StartsWith('#'))
        {
            return Color.TryFromHex(text, out color);
        }

        // Invariant lower-casing makes names match in any letter case, whatever the device's
        // language.
        switch (text.ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = Color.Red; return true;
            // "green" is the darker HTML shade #008000, while the engine's Color.Green answers to
            // "lime"; swapping them would change the tint for stored names.
            case "green": color = Color.FromHex("#008000"); return true;
            case "lime": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            case "cyan" or "aqua": color = new Color(0f, 1f, 1f); return true;
            case "magenta" or "fuchsia": color = new Color(1f, 0f, 1f); return true;
            case "grey" or "gray": color = Color.Gray; return true;
            case "silver": color = Color.FromHex("#C0C0C0"); return true;
            case "orange": color = Color.FromHex("#FFA500"); return true;
            case "purple": color = Color.FromHex("#800080"); return true;
            case "brown": color = Color.FromHex("#A52A2A"); return true;
            case "maroon": color = Color.FromHex("#800000"); return true;
            case "navy": color = Color.FromHex("#000080"); return true;
            case "teal": color = Color.FromHex("#008080"); return true;
            case "olive": color = Color.FromHex("#808000"); return true;
            default: color = Color.White; return false;
        }
    }

    protected override void Start()
    {
        allImageHolders.Clear();
        // Looks at direct children only: images deeper down, or on this object itself, are not
        // collected.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<Image>() is { } image)
            {
                allImageHolders.Add(image);
            }
        }

        if (AllPics.Count == 0)
        {
            // A scene without pictures keeps its images as they are rather than failing.
            Log.Error("RandomBGGenerator on '" + Name + "' has no pictures to choose from");
            return;
        }

        var stored = EngineRuntime.Require().Prefs.GetString(BACKGROUND_COLOR_CODE, "");
        // The parsed colour is used only on success, so the tint does not depend on what a failed
        // parse leaves in c.
        var tint = TryParseHtmlColor(stored, out var c) ? c : Color.White;
        // Drawn once, outside the loop, so the images match; a draw inside it could give each a
        // different picture.
        var picture = AllPics[EngineRuntime.Require().Random.Range(0, AllPics.Count)];
        foreach (var image in allImageHolders)
        {
            image.Sprite = picture;
            image.Color = tint;
        }
    }
}
