/*
 * Passes text to and from Raylib's clipboard calls, replacing null with an empty string both ways.
 */
using Raylib_cs;

namespace Engine.Input;

/// <summary>The window system's clipboard.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => Raylib.SetClipboardText(text ?? string.Empty);
}
