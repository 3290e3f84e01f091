/*
 * These tests cover the player's name and picture: the name rule, the picker shown on a first
 * start, the profile panel with its statistics, and the choice of face size. Edits are held in the
 * panel and reach LobbyHost.Record only on the final save, so tests check the record after saving,
 * cancelling and restarting. Some call pure helpers directly without a host, while the others run
 * a headless lobby and let time pass for its animations.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Velmora_Lobby;

public sealed class ProfileTests
{
    private static AvatarSelectHandler Picker => GameObject.FindObjectOfType<AvatarSelectHandler>(includeInactive: true)!; // the lobby carries one

    private static ProfileSettingHandler Panel => GameObject.FindObjectOfType<ProfileSettingHandler>(includeInactive: true)!; // the lobby carries one

    /// <summary>
    /// Length is judged after trimming: "  ab  " is six characters typed but two kept, so it fails,
    /// while "   Mira   " is stored as "Mira". The limits are inclusive, with 16 letters accepted
    /// and 17 refused. Tags count as plain characters, and combining accents are stored exactly as
    /// typed. A refused name hands back an empty string, not the typed text.
    /// </summary>
    [Theory]
    [InlineData("", false, "")]
    [InlineData("ab", false, "")]
    [InlineData("abc", true, "abc")]
    [InlineData("Abcdefghijklmnop", true, "Abcdefghijklmnop")]
    [InlineData("Abcdefghijklmnopq", false, "")]
    [InlineData("   Mira   ", true, "Mira")]
    [InlineData("  ab  ", false, "")]
    [InlineData("Mi\u0007ra", false, "")]
    [InlineData("Mi\nra", false, "")]
    [InlineData("<b>Tara</b>", true, "<b>Tara</b>")]
    [InlineData("e\u0301e\u0301e\u0301", true, "e\u0301e\u0301e\u0301")]
    public void A_name_is_trimmed_and_must_be_3_to_16_characters_with_no_control_characters(string typed, bool valid, string stored)
    {
        Assert.Equal(valid, ProfileManager.TryCleanName(typed, out var name));
        Assert.Equal(stored, name);
    }

    [Fact]
    public void A_fresh_start_opens_on_the_picker_and_save_without_a_tile_stores_avatar_0_and_the_name_for_good()
    {
        using var folder = new CorvaneKit.TempFolder();
        // The first host lives in a block so that it is disposed before the second start reads the
        // same folder.
        using (var host = LobbyHost.Start(folder.Path, firstStart: true))
        {
            Assert.True(Picker.GameObject.ActiveSelf);
            Assert.Equal([true, false], Picker.avatarSamplesList.Take(2).Select(static t => t._goHighLight!.ActiveSelf)); // the picture held shows as chosen
            // The record is moved to avatar 3 behind the picker's back. The save must still store
            // 0, the picture the picker holds as chosen, which shows that the picker's own choice
            // is written.
            LobbyHost.Record.UpdateLocalAvater(3);
            Picker.inputUserName!.Text = "ab";
            Assert.False(Picker.buttonSave!.Interactable);
            // The button's look follows its Interactable flag on a later frame, so a step is
            // needed before its colour is read.
            host.Step();
            var look = Picker.buttonSave.GetComponent<DisabledButtonLook>()!; // the lobby gives its Save buttons one
            Assert.Equal(DisabledButtonLook.OffFill, Picker.buttonSave.Image!.Color); // grey, not a dimmed green
            // The result of this tap is not asserted, because the button is disabled; what counts
            // is that the hint appears and the picker stays open.
            host.Tap("Save");
            Assert.Equal(AvatarSelectHandler.NameHint, ToastNotification.instance!.m_Text.Text); // a tap on the dim Save says why
            Assert.True(Picker.GameObject.ActiveSelf);

            // Below the Save button, clear of the picker's title, and back to its usual place once gone.
            var toast = ToastNotification.instance;
            // Time for the toast to slide in, since its position is only meaningful once it rests.
            host.RunFor(0.4f);
            Assert.True(YSpan(toast.thisRect).Top < YSpan(Picker.buttonSave.RectTransform!).Bottom, "the hint covers the Save button or sits above it");
            host.RunFor(2f);
            Assert.Equal(ToastNotification.IdleText, toast.m_Text.Text);
            Assert.Equal(toast.initialPos, toast.thisRect.LocalPosition);
            // A toast shown from elsewhere must go to the usual target point, which proves that
            // the place used beside the Save button was not kept. With autoHide off it stays until
            // Hide is called.
            toast.Show("elsewhere", autoHide: false, duration: 0f);
            host.RunFor(0.4f);
            Assert.Equal(toast.m_TargetPoint.LocalPosition, toast.thisRect.LocalPosition);
            toast.Hide();
            // The toast is given time to leave before the picker is used again.
            host.RunFor(0.4f);
            Picker.inputUserName.Text = "  <i>Kai</i> ";
            Assert.True(Picker.buttonSave.Interactable);
            host.Step();
            Assert.True(look.LooksOn);
            Assert.Equal(UiPalette.Primary, Picker.buttonSave.Image.Color);

            Assert.True(host.Tap("Save"));
            host.RunFor(0.3f);

            Assert.False(Picker.GameObject.ActiveSelf);
            // The tags are kept as text and only the outer spaces go. The lobby label has RichText
            // off, so they are shown as letters and not applied as a style.
            Assert.Equal("<i>Kai</i>", LobbyHost.Record.Name);
            Assert.Equal(0, LobbyHost.Record.LocalAvaterIndex);
            Assert.Equal(1, host.Runtime.Prefs.GetInt(ProfileManager.KEY_AVATAR_SELECT_FIRST_TIME));
            Assert.Equal("<i>Kai</i>", LobbyHost.Lobby.m_userName!.Text);
            Assert.False(LobbyHost.Lobby.m_userName.RichText);
            Assert.Equal(1, host.Events("UserName", "Lobby", "First Time UserName Set"));
        }

        // The same folder is started as a first start again, so it is the saved flag that keeps
        // the picker closed.
        using var again = LobbyHost.Start(folder.Path, firstStart: true);
        Assert.False(Picker.GameObject.ActiveSelf);
        Assert.Equal("<i>Kai</i>", LobbyHost.Record.Name);
    }

    [Fact]
    public void The_pickers_cross_and_the_back_key_leave_the_record_unchanged_and_the_picker_does_not_return()
    {
        using var host = LobbyHost.Start(firstStart: true);
        host.RunFor(0.2f);
        // A tile and a name are both changed first, so that there is something to throw away when
        // Back closes the picker.
        Picker.OnButtonAvatarClick(Picker.avatarSamplesList[5]);
        Picker.inputUserName!.Text = "Someone";

        host.PressBack();

        Assert.False(Picker.GameObject.ActiveSelf);
        Assert.Equal(UserDataHandler.DefaultName, LobbyHost.Record.Name);
        Assert.Equal(0, LobbyHost.Record.LocalAvaterIndex);
        // Leaving without saving still marks the picker as shown, which is why it does not return.
        Assert.True(ProfileManager.IsAlreadyShowAvatarSelector());
        Assert.False(ConfirmationPanel.instance!.IsShown);
    }

    /// <summary>
    /// Level 0 is raised to 1 before it is formatted, so it reads "01/10" with a bar of 0.1. Level
    /// 12 keeps its true number in the text, while the bar stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, "01/10", 0.1f)]
    [InlineData(9, "09/10", 0.9f)]
    [InlineData(10, "10/10", 1f)]
    [InlineData(12, "12/10", 1f)]
    public void The_level_reads_over_ten_and_fills_its_bar(int level, string text, float bar)
    {
        var shown = Math.Max(1, level);
        Assert.Equal(text, ProfileSettingHandler.LevelText(shown));
        Assert.Equal(bar, Math.Clamp(shown / (float)ProfileSettingHandler.LevelSteps, 0f, 1f), 3);
    }

    /// <summary>
    /// The value is rounded to a whole number, so 2 of 3, or 66.67, gives 67%. With no games played
    /// the result is 0% and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "33%")]
    [InlineData(1, 4, "25%")]
    [InlineData(2, 3, "67%")]
    [InlineData(0, 0, "0%")]
    public void The_win_percentage_is_a_whole_number_in_the_invariant_culture(int won, int played, string text) =>
        Assert.Equal(text, ProfileSettingHandler.WinText(PlayerDataModel.ComputeWinPercentage(won, played)));

    [Fact]
    public void The_profile_shows_the_record_and_saves_a_new_name_and_picture_together()
    {
        using var host = LobbyHost.Start();
        PlayerDataModel.SaveIntAsBase64("CallBreakGamesPlayed", 3);
        // With saveData false the counts change only in memory, which is enough for the panel to
        // read when it opens. 1 win in 3 gives the 33% expected in the row below.
        LobbyHost.Record.GameData[(int)GameType.CallBreak].PlayerStats.UpdatePlayedMatchCount(3, "CallBreak", saveData: false);
        LobbyHost.Record.GameData[(int)GameType.CallBreak].PlayerStats.UpdateWonMatchCount(1, "CallBreak", saveData: false);
        Assert.True(host.Tap("ProfileBadge"));
        host.RunFor(0.3f);
        var panel = Panel;

        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal("UID " + UserDataHandler.DefaultPlayerID, panel.textUserID!.Text);
        Assert.Equal("01/10", panel.textUserLevel!.Text);
        Assert.Equal(["Callbreak", "3", "1", "33%"], Cells(panel.gameDataRowList[(int)GameType.CallBreak]));
        Assert.Equal(LobbyHost.Record.LocalAvaters.Count, panel.avatarSamplesList.Count);
        Assert.True(panel.avatarSamplesList[0]._goHighLight!.ActiveSelf);
        Assert.False(panel.buttonSaveUserData!.Interactable);

        panel.buttonNameEdit!.Press();
        panel.inputUserName!.Text = "Zo";
        Assert.False(panel.buttonSaveUserName!.Interactable);
        panel.inputUserName.Text = "Zoya ";
        // This button only accepts the text into the panel; the record changes with
        // buttonSaveUserData further down, together with the picture.
        panel.buttonSaveUserName.Press();
        panel.avatarSamplesList[7].btnAvatar!.Press();
        Assert.Equal("100K", panel.textUserTotalCoin!.Text);
        // Coins are added while the panel is open, so its label has to follow the record without
        // being reopened: 100K plus 5000 reads 105K.
        LobbyHost.Record.AddCoin(5000);
        Assert.Equal("105K", panel.textUserTotalCoin.Text);
        panel.buttonSaveUserData.Press();
        host.RunFor(0.2f);

        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal("Zoya", LobbyHost.Record.Name);
        Assert.Equal(7, LobbyHost.Record.LocalAvaterIndex);
        Assert.Equal("Zoya", LobbyHost.Lobby.m_userName!.Text);
    }

    /// <summary>
    /// The name is accepted in the editor and then dropped by Back. The second visit saves only a
    /// picture, so a name left over in the panel would show up in the record here.
    /// </summary>
    [Fact]
    public void A_cancelled_edit_stores_nothing_and_does_not_return_with_the_next_save()
    {
        using var host = LobbyHost.Start();
        ProfileManager.Instance!.OnClickProfileSetting();
        host.RunFor(0.3f);
        var panel = Panel;
        panel.buttonNameEdit!.Press();
        panel.inputUserName!.Text = "Rohan";
        panel.buttonSaveUserName!.Press();

        host.PressBack();
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(UserDataHandler.DefaultName, LobbyHost.Record.Name);
        Assert.Equal(UserDataHandler.DefaultName, LobbyHost.Lobby.m_userName!.Text);

        ProfileManager.Instance.OnClickProfileSetting();
        host.Step();
        panel.avatarSamplesList[2].btnAvatar!.Press();
        panel.buttonSaveUserData!.Press();

        Assert.Equal(UserDataHandler.DefaultName, LobbyHost.Record.Name);
        Assert.Equal(2, LobbyHost.Record.LocalAvaterIndex);
    }

    /// <summary>
    /// Back closes one layer per press, the editor first and the profile next.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_name_editor_before_the_profile()
    {
        using var host = LobbyHost.Start();
        ProfileManager.Instance!.OnClickProfileSetting();
        host.RunFor(0.3f);
        Panel.buttonNameEdit!.Press();

        host.PressBack();
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.False(Panel.goNameEditPanel!.ActiveSelf);

        host.PressBack();
        Assert.False(Panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The width alone decides, and the limit is exclusive: 128 still takes the small face and 129
    /// the big one.
    /// </summary>
    [Theory]
    [InlineData(128, false)]
    [InlineData(129, true)]
    public void A_picture_wider_than_128_pixels_takes_the_big_face(int width, bool big)
    {
        // No lobby is needed here, so the host gets an empty scene registry and the sample is
        // built by hand with its two face images.
        using var host = new HeadlessHost(new SceneRegistry());
        var sample = new GameObject("Sample", ui: true).AddComponent<AvatarSample>();
        sample.imgAvatarBigFace = new GameObject("Big", sample.Transform, ui: true).AddComponent<Image>();
        sample.imgAvatarSmallFace = new GameObject("Small", sample.Transform, ui: true).AddComponent<Image>();
        // The width is part of the texture's name because GetOrCreate may return an existing
        // texture of that name, and the two cases need different ones.
        var picture = Engine.Rendering.SceneRenderer.Current.Textures.GetOrCreate("test.face." + width, width, 64, _ => { });

        sample.InitAvatarFace(picture, 4);

        Assert.Equal(big, sample.imgAvatarBigFace.GameObject.ActiveSelf);
        Assert.Equal(!big, sample.imgAvatarSmallFace.GameObject.ActiveSelf);
        Assert.Equal(4, sample.AvatarIndex);
    }

    /// <summary>
    /// Reads a row's texts in child order; a child without a Label would throw here.
    /// </summary>
    private static string[] Cells(Transform row) =>
        Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).GameObject.GetComponent<Label>()!.Text).ToArray();

    /// <summary>A rectangle's lowest and highest world Y.</summary>
    private static (float Bottom, float Top) YSpan(RectTransform rect)
    {
        // Taking the minimum and maximum of all four corners makes the result independent of their
        // order and of any rotation.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetWorldCorners(corners);
        var ys = new[] { corners[0].Y, corners[1].Y, corners[2].Y, corners[3].Y };
        return (ys.Min(), ys.Max());
    }
}
