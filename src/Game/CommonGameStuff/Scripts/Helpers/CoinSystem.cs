using System.Globalization;

using Engine.Core;
using Engine.UI;

namespace ZOLLAN_KIT;

/// <summary>An early coin purse kept across scenes under the preference "CoinData"; nothing in the system uses it.</summary>
public sealed class CoinSystem : Component
{
    public const string CoinDataKey = "CoinData";
    public const int Floor = 500;

    public int TotalCoins = 1000;
    public int m_Cost = 200;

    /// <summary>Shows the coins when set (scene reference).</summary>
    public Label? m_CoinText;

    public static CoinSystem? instance => Instances.Of<CoinSystem>();

    public void AddCoins()
    {
        TotalCoins += 2 * m_Cost;
        Save();
        Show();
    }

    /// <summary>Takes the cost, never leaving fewer than 500 coins.</summary>
    public void DeductCoins()
    {
        TotalCoins = Math.Max(Floor, TotalCoins - m_Cost);
        Save();
        Show();
    }

    protected override void Awake() => Instances.Set(this);

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        Load();
        Show();
    }

    private void Load()
    {
        var prefs = EngineRuntime.Require().Prefs;
        if (prefs.HasKey(CoinDataKey))
        {
            TotalCoins = prefs.GetInt(CoinDataKey);
        }
    }

    private void Show()
    {
        if (m_CoinText != null)
        {
            m_CoinText.Text = TotalCoins.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Save() => EngineRuntime.Require().Prefs.SetInt(CoinDataKey, TotalCoins);
}
