using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Reachability;

using Game.Scenes;

using MARVIX.Ads;

namespace Game.Tests.Velmora_Lobby;

/// <summary>The app booted on its real lobby, on a simulated network, run until the lobby has filled its labels.</summary>
internal static class LobbyHost
{
    /// <summary>The lobby, past its first start unless <paramref name="firstStart"/> (the avatar picker stays away).</summary>
    public static HeadlessHost Start(string? dataFolder = null, Action<HeadlessHost>? beforeBoot = null, bool firstStart = false)
    {
        var host = new HeadlessHost(GameSceneRegistry.Create(), dataFolder);
        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        if (!firstStart)
        {
            host.Runtime.Prefs.SetInt(ProfileManager.KEY_AVATAR_SELECT_FIRST_TIME, 1);
        }

        beforeBoot?.Invoke(host);
        host.Boot();
        host.RunFor(0.5f);
        return host;
    }

    /// <summary>The lobby with its reward videos loaded and its analytics ready.</summary>
    public static HeadlessHost WithVideos(string? dataFolder = null)
    {
        var host = Start(dataFolder);
        Assert.True(host.RunUntil(RewardedAd.CanShowRewardAd, 20f), "no rewarded ad loaded");
        return host;
    }

    public static LobbySettings Lobby => LobbySettings.Instance!; // the lobby scene carries one

    public static UserDataHandler Record => UserDataHandler.Instance!; // made by every scene's services

    public static string ActiveScene => SceneManager.GetActiveScene()!.Name; // a scene is always loaded

    /// <summary>Sets the balance exactly, through the record's own operations.</summary>
    public static void SetCoins(int coins)
    {
        var record = Record;
        record.ReduceCoin(record.Coin);
        record.AddCoin(coins);
    }

    /// <summary>Analytics lines "name parameter=value" sent in this run.</summary>
    public static int Events(this HeadlessHost host, string name, string parameter, string value) =>
        host.Logs.Count(l => l.Message == $"Analytics event: {name} {parameter}={value}");
}
