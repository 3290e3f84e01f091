/*
 * Shows or hides the panel by its open flag and swaps its two views. SetOpen stores the flag
 * first, because OpenCallback reads it to set the GameObject's state. The view buttons both go
 * through Show, which sets the two views to opposite states in one call.
 */
using Engine.Core;
using Engine.UI;

using GlobalScripts;

namespace Hazari;

/// <summary>The standalone menu's mini-games panel: one of two views at a time.</summary>
public sealed class MiniGamesPanel : Component, IPanel
{
    public Button? Exit;
    public Button? m_clawCrane;
    public Button? m_slotMachine;
    public GameObject? ClawCrane;
    public GameObject? SlotMachine;
    public bool isOpen;

    public Transform GetTransform() => Transform;

    public bool IsOpen() => isOpen;

    public void SetOpen(bool open)
    {
        isOpen = open;
        OpenCallback();
    }

    public void OpenCallback()
    {
        GameObject.SetActive(isOpen);
        if (isOpen)
        {
            // Each opening starts on the claw crane, whichever view was showing before.
            Show(clawCrane: true);
        }
    }

    public void CloseCallback()
    {
    }

    protected override void Start()
    {
        Exit?.OnClick.AddListener(() => GameObject.SetActive(false));
        m_clawCrane?.OnClick.AddListener(() => Show(clawCrane: true));
        m_slotMachine?.OnClick.AddListener(() => Show(clawCrane: false));
    }

    private void Show(bool clawCrane)
    {
        ClawCrane?.SetActive(clawCrane);
        SlotMachine?.SetActive(!clawCrane);
    }
}
