/*
 * Checks two menu behaviours against a running Hazari table, which supplies the user data,
 * preferences and scene runtime that the menu objects use. One test tries to open games with too
 * few and then enough coins; the other flips a settings switch and reads the stored preference
 * back.
 */
using Engine.Core;

using Hazari;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Hazari;

public sealed class HazariMenuTests
{
    [Fact]
    public void The_menu_opens_a_table_by_its_scene_name_after_the_fee_and_refuses_without_it()
    {
        using var table = HazariTable.Start(seed: 3);
        table.Host.RunFor(0.5f);
        var menu = new GameObject("Menu").AddComponent<HazariMenuPanel>();
        var popup = new GameObject("NotEnoughCoin");
        popup.SetActive(false);
        menu.NotEnoughCoin = popup;
        var user = UserDataHandler.Instance!;
        var fee = table.Stats.MinimumBet;

        var coins = user.Coin;
        // Leaves the player exactly one coin short, the closest balance that must still be
        // refused.
        user.ReduceCoin(coins - (fee - 1));
        menu.CheckCoinAndOpen(GameType.Hazari);
        Assert.True(popup.ActiveSelf);
        Assert.Equal(fee - 1, user.Coin);

        user.AddCoin(10 * fee);
        coins = user.Coin;
        menu.CheckCoinAndOpen(GameType.NineCards);
        table.Host.RunFor(0.5f);
        // The charge is the bet of the game being opened, not that of the Hazari table already
        // running.
        Assert.Equal(coins - user.GameData[(int)GameType.NineCards].PlayerStats.MinimumBet, user.Coin);
        Assert.Equal("NineCard", table.Host.Runtime.Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void A_menu_switch_writes_its_preference_when_it_changes()
    {
        using var table = HazariTable.Start(seed: 3);
        var prefs = table.Host.Runtime.Prefs;
        // Stored before the switch exists, so its starting state can be compared with a known
        // preference.
        prefs.SetInt("Sound", 1);
        var sound = new GameObject("Sound").AddComponent<ToggleBtn>();
        sound.type = GlobalScripts.ToggleType.Sound;
        var panel = new GameObject("Settings").AddComponent<global::Hazari.Settings.MenuSettingsPanel>();
        panel.Sound = sound;
        table.Host.RunFor(0.1f);
        Assert.True(sound.isActive);

        sound.Flip();
        // The fallback is the opposite of the expected value, so a missing key would fail here.
        Assert.Equal(0, prefs.GetInt("Sound", 1));
        sound.Flip();
        Assert.Equal(1, prefs.GetInt("Sound", 0));
    }
}
