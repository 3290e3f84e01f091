using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Text in one font, size and colour at a pen position within its line.</summary>
internal readonly record struct TextPiece(string Text, Font Font, float Size, Color? Color, float X, float Width);
