/*
 * Checks how the profile loader deals pictures and names to seats and how it writes their scores.
 * Tests start their own WidgetTable, which comes up with profiles drawn and seats built, so a test
 * draws again only after it has swapped the avatar or name list. Pictures are followed as indexes
 * into AllAvatars and names as indexes into AllNames, and the two lists are joined to compare
 * genders. What a player would see is read from the widgets in table.Seats.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.SubGames.Shared;

public class ProfileLoaderTests
{
    [Fact]
    public void EverySeatGetsADistinctPictureOffItsOwnPlaceAndANameOfItsGender()
    {
        // One draw proves little about a random deal, so many seeds are tried, and the failing
        // seed goes into the message so that the draw can be repeated.
        for (var seed = 1; seed <= 30; seed++)
        {
            using var table = WidgetTable.Start(seed);
            var loader = table.Profiles;
            // Six pictures for four seats leave little room, which makes a repeated picture or one
            // left at its own index likely to show up. The list has to be cut before MakeProfiles,
            // which draws from it.
            loader.AllAvatars = loader.AllAvatars.Take(6).ToList();
            loader.MakeProfiles(4);

            var pictures = Enumerable.Range(0, 4).Select(loader.GetPictureIndexInAllAvatars).ToList();
            Assert.True(pictures.Distinct().Count() == 4, $"seed {seed}: {string.Join(",", pictures)}");
            // Slot i must not hold picture i: 2,0,3,1 passes, while 2,1,3,0 fails because slot 1
            // holds picture 1.
            Assert.True(pictures.Select((p, i) => p != i).All(x => x), $"seed {seed}: a slot kept its own picture");
            for (var i = 0; i < 4; i++)
            {
                var name = loader.AllNames[loader.allProfiles[i]._nameIndex];
                Assert.True(name.isMale == loader.AllAvatars[pictures[i]].isMale, $"seed {seed}: {name.name} on picture {pictures[i]}");
            }
        }
    }

    [Fact]
    public void NoBotWearsThePlayersOwnFace()
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            using var table = WidgetTable.Start(seed);
            var loader = table.Profiles;
            // The player's face comes from LocalAvaters, a different list from AllAvatars, so the
            // two are matched by texture and not by index.
            var face = UserDataHandler.Instance!.LocalAvaters[UserDataHandler.Instance.LocalAvaterIndex];
            // Range(1, 3) is a start and a count, giving seats 1, 2 and 3; seat 0 is the player's
            // own and stays out of the check.
            var pictures = Enumerable.Range(1, 3).Select(loader.GetPictureIndexInAllAvatars).ToList();

            Assert.True(pictures.All(p => loader.AllAvatars[p].avatar!.Texture != face), $"seed {seed}");
            Assert.True(pictures.Distinct().Count() == 3, $"seed {seed}");
            for (var i = 1; i < 4; i++)
            {
                Assert.Equal(loader.AllNames[loader.allProfiles[i]._nameIndex].isMale, loader.AllAvatars[loader.allProfiles[i]._avatarIndex].isMale);
                // The seat shows the rounded portrait, so the expected picture goes through
                // RoundPortrait.Of too; Same holds only while that call gives one texture for one
                // sprite.
                Assert.Same(RoundPortrait.Of(loader.GetProfilePicByIndex(i)!).Texture, table.Seats[i].AvatarImage.Sprite!.Texture);
            }
        }
    }

    [Fact]
    public void BotsOfOneGenderShareANameOnlyWhenTheyAreANameCountApart()
    {
        using var table = WidgetTable.Start();
        var loader = table.Profiles;
        var face = loader.AllAvatars[0].avatar!;
        // With three male seats and two male names, seats 0 and 2 stand two apart and must share a
        // name, while neighbours 0 and 1 must differ. F0 is there to show that a short supply of
        // male names is not filled from the other gender.
        loader.AllAvatars = [new(face, true), new(face, true), new(face, true)];
        loader.AllNames = [new("M0", true), new("M1", true), new("F0", false)];

        loader.MakeProfiles(3);

        var names = Enumerable.Range(0, 3).Select(loader.GetNameByIndex).ToList();
        Assert.Equal(names[0], names[2]);
        Assert.NotEqual(names[0], names[1]);
        Assert.DoesNotContain("F0", names);
    }

    [Fact]
    public void TheSeatsAreBuiltOnceWithTheDrawnBotsAndTheirBidLabelsAreHandedOn()
    {
        using var table = WidgetTable.Start();
        var loader = table.Profiles;

        Assert.Same(loader, ProfileLoader.instance);
        // Single fails if the labels were handed on twice, and returns the one list, which must
        // follow seat order.
        var labels = Assert.Single(table.LoadedLabels);
        Assert.Equal(table.Seats.Select(s => s.TotalBidText), labels);
        for (var i = 0; i < 4; i++)
        {
            var seat = table.Seats[i];
            Assert.Same(loader.GetHolderByIndex(i)!.Transform, seat.Transform.Parent);
            Assert.Equal(loader.GetNameByIndex(i), seat.avatarName.Text);
            Assert.Equal(ProfileLoader.EmptyScore, seat.ScoreText.Text);

            // The saved match keeps the avatar-list index and gets the same picture back through it.
            var saved = loader.GetPictureIndexInAllAvatars(i);
            Assert.Same(loader.GetProfilePicByIndex(i), loader.GetSpriteInAllAvatarsByIndex(saved));
            Assert.Same(RoundPortrait.Of(loader.GetProfilePicByIndex(i)!).Texture, seat.AvatarImage.Sprite!.Texture);
        }

        // Lookups out of range answer instead of throwing. An unknown seat gives -1, and -1 as a
        // picture index gives null, so the two calls can be chained; seat 4 is the first one past
        // the end.
        Assert.Equal(-1, loader.GetPictureIndexInAllAvatars(9));
        Assert.Null(loader.GetSpriteInAllAvatarsByIndex(-1));
        Assert.Equal("", loader.GetNameByIndex(4));
    }

    [Fact]
    public void ASlotCanHideTheNameThePictureOrTheScore()
    {
        using var table = WidgetTable.Start(build: t =>
        {
            // Each flag goes on a different slot, so one switched-off part cannot hide the effect
            // of another, and slot 0 is left alone for comparison.
            t.Profiles.ProfileSlots[1].ShowName = false;
            t.Profiles.ProfileSlots[2].ShowProfilePic = false;
            t.Profiles.ProfileSlots[3].ShowScore = false;
        });

        Assert.Equal("", table.Seats[1].avatarName.Text);
        Assert.False(table.Seats[2].AvatarImage.GameObject.ActiveSelf);
        Assert.False(table.Seats[3].scoreBox!.GameObject.ActiveSelf);
        Assert.True(table.Seats[0].scoreBox!.GameObject.ActiveSelf);

        // Calls at run time override the slot's setting: seat 2 started hidden through
        // ShowProfilePic and must come back together with its border.
        table.Profiles.HideProfilePicByIndex(0);
        Assert.False(table.Seats[0].AvatarImage.GameObject.ActiveSelf);
        table.Profiles.ShowProfilePicByIndex(2);
        Assert.True(table.Seats[2].AvatarImage.GameObject.ActiveSelf && table.Seats[2].BorderImage.GameObject.ActiveSelf);
        Assert.Equal(table.Seats[2].AvatarImage.Transform.Position.X, table.Profiles.GetProfilePicWorldPosByIndex(2).X);
    }

    [Theory]
    [InlineData("12", 5, "17", false)]
    [InlineData("----", 5, "5", false)]
    [InlineData("----", -3, "-3", false)]
    [InlineData("32767", 1, "32768", false)]
    [InlineData("32768", 1, "32769", false)]
    [InlineData("-40", 15, "-25", false)]
    [InlineData("12a", 1, "12a", true)]
    [InlineData("", 1, "", true)]
    public void AddToScoreAddsWholeNumbersAndLeavesOtherTextAlone(string shown, int points, string expected, bool logsError)
    {
        using var table = WidgetTable.Start();
        var score = table.Seats[1].ScoreText;
        // The label's text is itself the running total that AddToScore reads back. Dashes count as
        // zero, so "----" plus -3 gives "-3"; 32767 plus 1 must pass the 16-bit limit; "12a"
        // cannot be read, so it stays and an error is logged.
        score.Text = shown;

        table.Profiles.AddToScore(1, points);

        Assert.Equal(expected, score.Text);
        Assert.Equal(logsError, table.Host.Logs.Any(l => l.Level == LogLevel.Error && l.Message.Contains(ProfileLoader.ScoreErrorLog, StringComparison.Ordinal)));
        Assert.True(score.GameObject.ActiveSelf);
    }

    [Fact]
    public void UpdateScoreWritesPlainDecimalAndUnknownSeatsAreIgnored()
    {
        using var table = WidgetTable.Start();
        table.Profiles.UpdateScore(2, -1234);
        Assert.Equal("-1234", table.Seats[2].ScoreText.Text);
        // Seat 7 is past the end and seat -1 before the start; both calls must return without
        // throwing.
        table.Profiles.UpdateScore(7, 1);
        table.Profiles.AddToScore(-1, 1);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }
}
