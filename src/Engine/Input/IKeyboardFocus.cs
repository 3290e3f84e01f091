using Engine.Core;

namespace Engine.Input;

/// <summary>A widget that takes the keyboard while it has the focus (an input field).</summary>
public interface IKeyboardFocus
{
    GameObject GameObject { get; }

    /// <summary>Another widget took the focus, or the pointer went down elsewhere.</summary>
    void OnFocusLost();
}
