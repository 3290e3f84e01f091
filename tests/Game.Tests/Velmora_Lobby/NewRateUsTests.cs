/*
 * These tests cover the prompt that asks for a rating: on which start it shows, where each rating
 * leads and what is stored. Most of them write a last day and a day count into the prefs before
 * boot through Store, since the prompt decides while the lobby starts. The prompt is then read
 * through its static instance, and the outcome through the prefs, the host's log and the star
 * colours.
 */
using System.Globalization;

using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Velmora_Lobby;

public sealed class NewRateUsTests
{
    private static NewRateUs Prompt => NewRateUs.instance!; // the lobby carries one

    /// <summary>
    /// A start on a new day adds one to the count, and the fourth shows the prompt and resets it: 3
    /// stored with an old date becomes 0 and shown. With today's date already stored nothing is
    /// added, so 3 stays 3 and the prompt stays hidden. No date at all counts as a new day, giving
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false, 1)]
    [InlineData("01/01/2001", 1, false, 2)]
    [InlineData("01/01/2001", 2, false, 3)]
    [InlineData("01/01/2001", 3, true, 0)]
    [InlineData("today", 3, false, 3)]
    public void The_prompt_shows_on_the_fourth_distinct_day_and_the_count_starts_again(string? lastDay, int counted, bool shown, int countAfter)
    {
        using var host = LobbyHost.Start(beforeBoot: h => Store(h, lastDay, counted));

        Assert.Equal(shown, Prompt.IsShown);
        Assert.Equal(countAfter, host.Runtime.Prefs.GetInt(NewRateUs.DayCountKey));
        Assert.Equal(NewRateUs.Today(), host.Runtime.Prefs.GetString(NewRateUs.DayKey));
    }

    [Fact]
    public void Days_are_counted_in_the_invariant_form_whatever_the_language()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // This culture brings its own calendar, so a date written in the current culture would
            // not match the invariant one Store wrote. The count staying at 2 shows that the two
            // were seen as the same day.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            using var host = LobbyHost.Start(beforeBoot: h => Store(h, "today", 2));

            Assert.Equal(2, host.Runtime.Prefs.GetInt(NewRateUs.DayCountKey));
            Assert.Matches(@"^\d\d/\d\d/\d{4}$", host.Runtime.Prefs.GetString(NewRateUs.DayKey));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even after a failed assertion,
            // or later tests there would inherit it.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Three stars go to the store and are stored, yet the prompt returns; one or two go to the
    /// form and leave the stored count at 0.
    /// </summary>
    [Theory]
    [InlineData(3, "store", 3, true)]
    [InlineData(5, "store", 5, false)]
    [InlineData(2, "form", 0, true)]
    [InlineData(1, "form", 0, true)]
    public void A_rating_goes_to_the_store_or_the_form_and_only_four_or_five_stars_stop_the_prompt(int stars, string link, int stored, bool returns)
    {
        using var folder = new CorvaneKit.TempFolder();
        // The block disposes the first host before the second opens the same folder, so the second
        // start sees only what was saved.
        using (var host = LobbyHost.Start(folder.Path, h => Store(h, "01/01/2001", 3)))
        {
            Assert.True(Prompt.IsShown);
            Prompt.StarButtonList[stars - 1].Press();
            Assert.Equal(stars, Prompt.starCount);
            Prompt.SubmitButton!.Press();

            Assert.False(Prompt.IsShown);
            Assert.Equal(stored, host.Runtime.Prefs.GetInt(NewRateUs.StarCountKey));
            Assert.True(host.HasLog("Link not opened in this host: " + (link == "store" ? Prompt.storeLink : Prompt.formLink)));
        }

        // The day count is set to 3 again, which makes the prompt due, so only the saved star
        // count can hold it back.
        using var later = LobbyHost.Start(folder.Path, h => Store(h, "01/01/2001", 3));
        Assert.Equal(returns, Prompt.IsShown);
    }

    [Fact]
    public void The_second_star_style_lights_only_the_chosen_star_and_leaves_each_stars_last_child()
    {
        using var host = LobbyHost.Start();
        var prompt = Prompt;
        prompt.StarButtonList = Enumerable.Range(0, 3).Select(static i =>
        {
            var star = Engine.UI.UiFactory.Button(null, "Star " + i, "", new System.Numerics.Vector2(40f));
            Engine.UI.UiFactory.Panel(star.Transform, "Fill", new System.Numerics.Vector2(30f), default, Color.Black, 0f);
            Engine.UI.UiFactory.Panel(star.Transform, "Edge", new System.Numerics.Vector2(30f), default, Color.Black, 0f);
            return star;
        }).ToList();

        prompt.StarButton(1);

        Assert.Equal(1, prompt.starCount);
        // A star's children: its label, its fill, its edge (the last).
        Color ColourOf(int star, int fromLast) => prompt.StarButtonList[star].Transform.GetChild(prompt.StarButtonList[star].Transform.ChildCount - 1 - fromLast).GameObject.GetComponent<Engine.Rendering.Graphic>()!.Color;
        Assert.Equal([prompt.starDeactiveColor, prompt.starActiveColor, prompt.starDeactiveColor], Enumerable.Range(0, 3).Select(k => ColourOf(k, 1)));
        Assert.All(Enumerable.Range(0, 3), k => Assert.Equal(Color.Black, ColourOf(k, 0)));
    }

    [Fact]
    public void A_submit_without_a_star_asks_for_one_and_the_prompt_stays()
    {
        using var host = LobbyHost.Start(beforeBoot: h => Store(h, "01/01/2001", 3));

        Prompt.SubmitButton!.Press();
        host.Step();

        Assert.True(Prompt.IsShown);
        Assert.Equal(NewRateUs.ChooseToast, ToastNotification.instance!.m_Text.Text);

        // Back is used up by the prompt, so the confirmation panel must not open on the same
        // press.
        host.PressBack();
        Assert.False(Prompt.IsShown);
        Assert.False(ConfirmationPanel.instance!.IsShown);
    }

    private static void Store(HeadlessHost host, string? lastDay, int counted)
    {
        // A null day leaves the date key unset, as on a first start. The word "today" is turned
        // into the host's own clock date, so the case does not depend on when it runs.
        var prefs = host.Runtime.Prefs;
        if (lastDay != null)
        {
            prefs.SetString(NewRateUs.DayKey, lastDay == "today" ? host.Runtime.Time.Now.ToString(NewRateUs.DayFormat, CultureInfo.InvariantCulture) : lastDay);
        }

        prefs.SetInt(NewRateUs.DayCountKey, counted);
    }
}
