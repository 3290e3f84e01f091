using Engine.Core;
using Engine.UI;

namespace Hearts;

/// <summary>The Hearts message window: a title, a message and an OK button.</summary>
public sealed class HeartsCommonPanel : Component
{
    public Label? Title;

    public Label? Message;

    public Button? OkBtn;
}
