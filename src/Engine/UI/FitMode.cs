namespace Engine.UI;

public enum FitMode
{
    Unconstrained,

    /// <summary>The size the object's layout group or label asks for.</summary>
    PreferredSize,
}
