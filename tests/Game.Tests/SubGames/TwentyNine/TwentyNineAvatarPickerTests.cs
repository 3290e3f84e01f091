/*
 * Drives the avatar picker through a headless host and checks what it stores and when it stays
 * hidden. One test saves a name and a picture, one closes the picker and restarts on the same data
 * folder, and one closes the main lobby's picker before entering the mode lobby. Both lobbies go
 * by one stored key, so an answer in either must silence the other.
 */
using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Tests.Velmora_Lobby;

using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>The mode lobby's first-run picker and the "AvatarSelect" key it shares with the main lobby.</summary>
public sealed class TwentyNineAvatarPickerTests
{
    /// <summary>A first start straight into the mode lobby: its picker shows over the modes.</summary>
    private static HeadlessHost FirstStart()
    {
        // The caller owns the returned host and must dispose it.
        var host = new HeadlessHost(GameSceneRegistry.Create());
        host.Boot(SceneNames.TwentyNineLobby);
        host.RunFor(0.5f);
        return host;
    }

    /// <summary>
    /// Looked up afresh on each use, so it follows the current lobby after a scene load or a
    /// restart; the lobby must be loaded first. The global:: prefix is needed because TwentyNine
    /// alone would mean this test namespace.
    /// </summary>
    private static global::TwentyNine.AvatarSelectHandler Picker => LobbyHandler.Instance!.goCharacterSelectorPanel!.GetComponent<global::TwentyNine.AvatarSelectHandler>()!; // built with the lobby

    [Fact]
    public void Save_is_enabled_by_a_name_of_three_letters_and_stores_the_tapped_picture_and_the_name_once()
    {
        using var host = FirstStart();
        var picker = Picker;
        Assert.True(picker.GameObject.ActiveSelf);
        Assert.False(picker.buttonSave!.Interactable);

        picker.inputUserName!.Text = "ab";
        Assert.False(picker.buttonSave.Interactable);
        picker.inputUserName.Text = "abc";
        Assert.True(picker.buttonSave.Interactable);
        picker.inputUserName.Text = "ab";
        Assert.False(picker.buttonSave.Interactable);
        // A name that is too short does not replace the last accepted one, so "abc" survives the
        // return to "ab".
        Assert.Equal("abc", picker.avatarName);

        picker.inputUserName.Text = "Mina";
        picker.avatarSamplesList[3].btnAvatar!.Press();
        Assert.True(picker.avatarSamplesList[3]._goHighLight!.ActiveSelf);
        Assert.False(picker.avatarSamplesList[0]._goHighLight!.ActiveSelf);
        picker.buttonSave.Press();
        host.Step(2);

        var record = UserDataHandler.Instance!;
        Assert.False(picker.GameObject.ActiveSelf);
        Assert.Equal("Mina", record.Name);
        Assert.Equal(3, record.LocalAvaterIndex);
        Assert.Equal("Mina", LobbyHandler.Instance!.textUserName!.Text);
        Assert.Equal(1, host.Runtime.Prefs.GetInt(LobbyHandler.KEY_AVATAR_SELECT_FIRST_TIME, 0));
        // The name event is logged once, while the picture event is not logged at all, although
        // picture 3 was stored.
        Assert.Equal(1, host.Events(global::TwentyNine.AvatarSelectHandler.NameEvent, "Lobby", global::TwentyNine.AvatarSelectHandler.NameEventValue));
        Assert.Equal(0, host.Events(global::TwentyNine.AvatarSelectHandler.AvatarEvent, "Lobby", global::TwentyNine.AvatarSelectHandler.AvatarEventValue));
    }

    [Fact]
    public void The_cross_stores_nothing_and_neither_lobby_asks_again()
    {
        // Both hosts use this folder, so the second one starts from what the first one stored. The
        // unique name keeps runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "h1-picker-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(GameSceneRegistry.Create(), folder))
            {
                host.Boot(SceneNames.TwentyNineLobby);
                host.RunFor(0.5f);
                // Taken before typing, to prove that closing leaves the earlier name in place.
                var name = UserDataHandler.Instance!.Name;
                Picker.inputUserName!.Text = "Rafi";
                Picker.buttonCross!.Press();
                host.Step(2);
                Assert.False(Picker.GameObject.ActiveSelf);
                Assert.Equal(name, UserDataHandler.Instance.Name);
                Assert.Equal(0, UserDataHandler.Instance.LocalAvaterIndex);
            }

            // The first host is disposed by now, so this one acts as a restart of the game. It
            // checks the main lobby first and then the mode lobby.
            using (var host = new HeadlessHost(GameSceneRegistry.Create(), folder))
            {
                host.Boot();
                host.RunFor(0.5f);
                Assert.False(ProfileManager.Instance!.goCharacterSelectorPanel!.ActiveSelf);
                SceneManager.LoadScene(SceneNames.TwentyNineLobby);
                host.RunFor(0.5f);
                Assert.False(Picker.GameObject.ActiveSelf);
            }
        }
        finally
        {
            // Runs after both hosts are disposed, even when an assert fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_player_who_picked_in_the_main_lobby_is_not_asked_in_the_mode_lobby()
    {
        using var host = LobbyHost.Start(firstStart: true);
        var main = ProfileManager.Instance!.goCharacterSelectorPanel!.GetComponent<global::AvatarSelectHandler>()!;
        Assert.True(main.GameObject.ActiveSelf);
        main.OnClickCrossButton();
        Assert.True(host.Tap(LobbySceneBuilder.ModesTileTitle));
        Assert.True(host.RunUntil(() => LobbyHandler.Instance != null, 3f));
        // Gives the picker time to appear, so that finding it hidden means something.
        host.RunFor(0.5f);
        Assert.False(Picker.GameObject.ActiveSelf);
    }
}
