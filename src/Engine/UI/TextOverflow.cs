namespace Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draws it all, past the edges.</summary>
    Overflow,

    /// <summary>Drops the lines below the bottom and cuts an unwrapped line at the edges.</summary>
    Truncate,

    /// <summary>As truncate, with "…" where the text was cut.</summary>
    Ellipsis,

    /// <summary>Shrinks the size (down to the minimum) until it fits, then cuts with "…".</summary>
    Shrink,
}
