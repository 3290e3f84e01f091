using Engine.Core;

namespace Engine.UI;

/// <summary>A stretch of text in one style: bold and italic on top of the label's own, a colour and a size when a tag set them.</summary>
public readonly record struct TextRun(string Text, bool Bold = false, bool Italic = false, Color? Color = null, float? Size = null);
