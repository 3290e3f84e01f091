/*
 * Keeps a running bonus, shows it on two labels and adds it to the player's coins when
 * SetCointoGameData is called. Setting or adding a bonus changes CurrentBonusCoin first and then
 * calls ShowBonus, so the labels follow the number. SetOpen and the Exit button both end in
 * OpenCallback, which brings the spin button back and hides the after-bonus panel.
 */
using Engine.Core;
using Engine.UI;

using GlobalScripts;

namespace Hazari.SpinWheel;

/// <summary>The standalone menu's bonus wheel panel: the bonus shown, and paid on request.</summary>
public sealed class SpinWheelPanel : Component, IPanel
{
    public Button? Spin;
    public Button? WatchAds;
    public Button? Exit;
    public GameObject? AfterBonusPanel;
    public Label? AfterBonusCoinTxt;
    public Label? TotalBonusCoinTxt;
    public int CurrentBonusCoin;
    public bool isOpen;

    public static SpinWheelPanel? instance => Instances.Of<SpinWheelPanel>();

    public Transform GetTransform() => Transform;

    public bool IsOpen() => isOpen;

    public void SetOpen(bool open)
    {
        isOpen = open;
        OpenCallback();
    }

    public void OpenCallback()
    {
        Spin?.GameObject.SetActive(true);
        AfterBonusPanel?.SetActive(false);
    }

    public void CloseCallback()
    {
    }

    public void SetCurrentBonusCoin(int coins)
    {
        CurrentBonusCoin = coins;
        ShowBonus();
    }

    public void AddBonusCurrentBonusCoin(int coins)
    {
        // Adds to the bonus already held, where SetCurrentBonusCoin replaces it: 50 and then 20
        // gives 70 here and 20 there.
        CurrentBonusCoin += coins;
        ShowBonus();
    }

    public void SetCointoGameData() => UserDataHandler.Instance?.AddCoin(CurrentBonusCoin);

    protected override void Start()
    {
        Instances.Set(this);
        WatchAds?.OnClick.AddListener(static () => Log.Info("Watch Ads will be implemented Later"));
        Exit?.OnClick.AddListener(() =>
        {
            // Leaving runs the same reset as opening, so the panel is already in its starting
            // state for the next visit.
            isOpen = false;
            OpenCallback();
        });
    }

    private void ShowBonus()
    {
        // Formatted once, so both labels show identical text.
        var text = NumberFormatter.FormatNumber(CurrentBonusCoin);
        if (AfterBonusCoinTxt != null)
        {
            AfterBonusCoinTxt.Text = text;
        }

        if (TotalBonusCoinTxt != null)
        {
            TotalBonusCoinTxt.Text = text;
        }
    }
}
