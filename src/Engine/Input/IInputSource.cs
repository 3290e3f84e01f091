namespace Engine.Input;

/// <summary>Where input comes from: the window's mouse and keyboard, or a script (headless).</summary>
public interface IInputSource
{
    /// <summary>Fills the frame (its per-frame parts already cleared) with what happened since the last poll.</summary>
    void Poll(InputFrame frame);
}
