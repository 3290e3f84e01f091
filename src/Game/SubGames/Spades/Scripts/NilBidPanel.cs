using Engine.Core;
using Engine.UI;

namespace Spades;

/// <summary>The Blind Nil question, asked before the human's cards are turned face up.</summary>
public sealed class NilBidPanel : Component
{
    public GameObject m_Holder = null!; // scene part
    public Button m_YesButton = null!; // scene part
    public Button m_NoButton = null!; // scene part

    public bool IsShown => m_Holder.ActiveSelf;

    /// <summary>Shows the question; Yes or No hides it and answers once.</summary>
    public void Show(Action<bool> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        m_Holder.SetActive(true);
        RemoveListeners();
        m_YesButton.OnClick.AddListener(() => Answer(result, true));
        m_NoButton.OnClick.AddListener(() => Answer(result, false));
    }

    protected override void Awake() => m_Holder.SetActive(false);

    protected override void OnDestroy() => RemoveListeners();

    private void Answer(Action<bool> result, bool blindNil)
    {
        m_Holder.SetActive(false);
        RemoveListeners();
        result(blindNil);
    }

    private void RemoveListeners()
    {
        m_YesButton?.OnClick.RemoveAllListeners();
        m_NoButton?.OnClick.RemoveAllListeners();
    }
}
