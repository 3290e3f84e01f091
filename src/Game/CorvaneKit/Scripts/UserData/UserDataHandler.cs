using CorvaneKit;

using Engine.Core;
using Engine.Rendering;

using MARVIX.Core;

/// <summary>
/// The player record: name, id, coins, avatar, one record per game type, level and rank title.
/// Kept across scenes; the first copy to wake is <see cref="Instance"/> and a later copy destroys itself.
/// Every change is written to the preference store at once.
/// </summary>
public sealed class UserDataHandler : Component
{
    public const string DefaultName = "Guest";
    public const string DefaultPlayerID = "A1B2C3D4E5F6";
    public const int DefaultCoin = 100000;

    private readonly List<Action> _coinListeners = new();
    private int _localAvaterIndex;

    /// <summary>The live record; empty until one has woken, and for a record of an engine run that has ended.</summary>
    public static UserDataHandler? Instance => Instances.Of<UserDataHandler>();

    /// <summary>Raised after every coin change, once the new balance is stored.</summary>
    public event Action? eventOnChangedTotalCoin
    {
        add
        {
            if (value != null)
            {
                _coinListeners.Add(value);
            }
        }

        remove
        {
            if (value != null)
            {
                _coinListeners.Remove(value);
            }
        }
    }

    public new string Name { get; private set; } = DefaultName;

    public string PlayerID { get; private set; } = DefaultPlayerID;

    /// <summary>Address of a downloadable avatar picture; empty unless the scene sets one.</summary>
    public string AvaterURL { get; set; } = "";

    public string CountryCode { get; set; } = "";

    public int Coin { get; private set; } = DefaultCoin;

    /// <summary>Index of the chosen picture in <see cref="LocalAvaters"/>; a stored index outside the list reads as 0.</summary>
    public int LocalAvaterIndex
    {
        get => _localAvaterIndex >= 0 && _localAvaterIndex < LocalAvaters.Count ? _localAvaterIndex : 0;
        private set => _localAvaterIndex = value;
    }

    public int UserLevel { get; private set; } = 1;

    public string UserRank { get; private set; } = "Beginner";

    /// <summary>One record per game type, entry n for the type of value n.</summary>
    public List<GameData> GameData { get; set; } = CorvaneKit.GameData.CreateAll();

    public AvaterLoader? AvaterLoader { get; private set; }

    public CountryFlagLoader? CountryFlagLoader { get; private set; }

    /// <summary>Coins credited for one earned reward video.</summary>
    public int RewardCoin { get; set; } = 500;

    /// <summary>The fallback avatar picture; the one drawn in code unless the scene gives another.</summary>
    public Texture? DefaultAvater { get; set; }

    /// <summary>The pictures the player chooses from; screens show <c>LocalAvaters[LocalAvaterIndex]</c>.</summary>
    public List<Texture> LocalAvaters { get; set; } = new();

    /// <summary>Flag pictures; Twenty-Nine draws its bots' flags from them.</summary>
    public List<Texture> CountryFlags { get; set; } = new();

    /// <summary>The pictures the Online matchmaking settled on, by seat, as indices into the bot roster; -1 until it settles a seat.</summary>
    public int[] OnlinePlayersAvatarIndex { get; } = [-1, -1, -1, -1];

    /// <summary>The names the Online matchmaking settled on, by seat, as indices into the bot roster; -1 until it settles a seat.</summary>
    public int[] OnlinePlayersNameIndex { get; } = [-1, -1, -1, -1];

    public int[] OnlinePlayersFlagIndex { get; } = new int[4];

    /// <summary>The Twenty-Nine variant being played; set before a Twenty-Nine table loads.</summary>
    public GameType CurrentGameType { get; set; } = GameType.Hazari;

    /// <summary>Lets the avatar loader run; on unless the scene holds it back.</summary>
    public bool IsReadyToReturnData { get; set; } = true;

    public void AddCoin(int v) => SetCoin((long)Coin + v);

    /// <summary>Lowers the balance with no lower bound; callers compare with the fee first where they need to.</summary>
    public void ReduceCoin(int v) => SetCoin((long)Coin - v);

    public void UpdateUserName(string Name)
    {
        ArgumentNullException.ThrowIfNull(Name);
        this.Name = Name;
        var prefs = EngineRuntime.Require().Prefs;
        prefs.SetString(PlayerDataKey.PlayerName, Name);
        prefs.Save();
    }

    public void UpdateLocalAvater(int index)
    {
        LocalAvaterIndex = index;
        var prefs = EngineRuntime.Require().Prefs;
        prefs.SetInt(PlayerDataKey.LocalAvaterIndex, index);
        prefs.Save();
    }

    public void AddGame(GameType game) => GameData.Add(new GameData(game));

    /// <summary>Recomputes the user level and rank title from the wins of the six main games.</summary>
    internal void RefreshLevelAndRank()
    {
        var wins = TotalMainGameWins();
        UserLevel = LevelForWins(wins);
        UserRank = PlayerDataModel.GetRank(wins);
    }

    internal static int LevelForWins(int wins) => wins >= 6 ? (wins / 60) + 1 : 1;

    protected override void Awake()
    {
        AvaterLoader = GetComponent<AvaterLoader>();
        CountryFlagLoader = GetComponent<CountryFlagLoader>();
        if (!Instances.Claim(this))
        {
            return;
        }

        DrawMissingPictures();
        Load();
    }

    private void DrawMissingPictures()
    {
        DefaultAvater ??= PlayerPictures.DefaultAvater();
        if (LocalAvaters.Count == 0)
        {
            LocalAvaters = PlayerPictures.LocalAvaters();
        }

        if (CountryFlags.Count == 0)
        {
            CountryFlags = CountryFlagLoader?.CountryFlags is { Count: > 0 } flags
                ? flags.Select(f => f.CountryImg).ToList()
                : PlayerPictures.CountryFlags().Select(f => f.CountryImg).ToList();
        }
    }

    private void Load()
    {
        var prefs = EngineRuntime.Require().Prefs;
        Name = prefs.GetString(PlayerDataKey.PlayerName, DefaultName);
        PlayerID = prefs.GetString(PlayerDataKey.PlayerID, DefaultPlayerID);
        Coin = prefs.GetInt(PlayerDataKey.PlayerCoin, DefaultCoin);
        if (Coin < 0)
        {
            // Only an edited or damaged file holds a debt at start: the player begins the run at zero.
            Log.Warning($"The stored coin balance {Coin} is negative; it reads as 0.");
            Coin = 0;
            prefs.SetInt(PlayerDataKey.PlayerCoin, Coin);
            prefs.Save();
        }
        else if (!prefs.HasKey(PlayerDataKey.PlayerCoin))
        {
            // A first start puts the starting balance on disk at once.
            prefs.SetInt(PlayerDataKey.PlayerCoin, Coin);
            prefs.Save();
        }

        LocalAvaterIndex = prefs.GetInt(PlayerDataKey.LocalAvaterIndex, 0);

        // Every type the list holds, Twenty-Nine's included: their games write them too.
        foreach (var entry in GameData)
        {
            var name = entry.GameType.ToString();
            var played = PlayerDataModel.GetIntFromBase64(name + PlayerDataKey.GamesPlayed);
            Log.Info($"{name} matches played: {played}");
            var won = PlayerDataModel.GetIntFromBase64(name + PlayerDataKey.GamesWon);
            entry.PlayerStats.SetLoadedCounts(played, won);
        }

        RefreshLevelAndRank();
    }

    private int TotalMainGameWins()
    {
        long wins = 0;
        for (var i = 0; i <= (int)GameType.Spades && i < GameData.Count; i++)
        {
            wins += GameData[i].PlayerStats.MatchesWon;
        }

        return (int)Math.Clamp(wins, int.MinValue, int.MaxValue);
    }

    private void SetCoin(long value)
    {
        // Clamped rather than wrapped: a huge win never turns into a debt.
        Coin = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        var prefs = EngineRuntime.Require().Prefs;
        prefs.SetInt(PlayerDataKey.PlayerCoin, Coin);
        prefs.Save();
        RaiseCoinChanged();
    }

    private void RaiseCoinChanged()
    {
        // Listeners whose component has been destroyed are dropped rather than called.
        _coinListeners.RemoveAll(static l => l.Target is Component c && c.IsDestroyed);
        foreach (var listener in _coinListeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, GameObject);
            }
        }
    }
}
