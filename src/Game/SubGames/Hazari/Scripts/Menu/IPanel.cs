using Engine.Core;

namespace GlobalScripts;

/// <summary>A panel of the standalone menu.</summary>
public interface IPanel
{
    Transform GetTransform();

    bool IsOpen();

    void SetOpen(bool open);

    void OpenCallback();

    void CloseCallback();
}
