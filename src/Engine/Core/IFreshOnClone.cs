namespace Engine.Core;

/// <summary>
/// A field value that a copy made by <see cref="GameObject.Instantiate(GameObject, Transform?, bool)"/>
/// gets anew instead of sharing with the template: listener lists, whose listeners belong to the template.
/// </summary>
public interface IFreshOnClone
{
    /// <summary>The value the copy starts with (an empty list of the same kind).</summary>
    object FreshCopy();
}
