/*
 * Checks the drawn avatars and flags, and how the player record hands them out. The drawing tests
 * need no host: Draw runs an art routine against a recorder, and the recorded calls are compared.
 * The remaining tests start a record through PlayerRecordHost and read its lists, stored avatar
 * index and flag lookup.
 */
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.CorvaneKit;

public class PlayerPicturesTests
{
    [Fact]
    public void AtLeastADozenDistinctAvatarsAndADistinctDefault()
    {
        var drawings = Enumerable.Range(0, AvaterArt.Count).Select(i => Draw(AvaterArt.Size, AvaterArt.Size, g => AvaterArt.DrawAvatar(g, i))).ToList();
        // The default joins the same list, so it must differ from each avatar as well as stay
        // inside the picture.
        drawings.Add(Draw(AvaterArt.Size, AvaterArt.Size, AvaterArt.DrawDefault));

        Assert.True(AvaterArt.Count >= 12, $"only {AvaterArt.Count} avatars");
        Assert.Equal(drawings.Count, drawings.Select(d => d.Calls).Distinct().Count());
        Assert.All(drawings, d => Assert.Empty(d.OutOfBounds));
    }

    [Fact]
    public void EveryFlagIsDistinctAndInsideItsPicture()
    {
        // Each code is drawn by DrawFlag, so two codes that led to the same drawing, or one that
        // fell back to the default, would lower the distinct count.
        var drawings = CountryFlagArt.Codes.Select(c => Draw(CountryFlagArt.Width, CountryFlagArt.Height, g => CountryFlagArt.DrawFlag(g, c))).ToList();
        drawings.Add(Draw(CountryFlagArt.Width, CountryFlagArt.Height, CountryFlagArt.DrawDefault));

        Assert.Equal(drawings.Count, drawings.Select(d => d.Calls).Distinct().Count());
        Assert.All(drawings, d => Assert.Empty(d.OutOfBounds));
        Assert.All(CountryFlagArt.Codes, c => Assert.Matches("^[A-Z]{2}$", c));
    }

    [Fact]
    public void TheRecordCarriesThePicturesDrawnOnce()
    {
        using var host = PlayerRecordHost.Start();
        var record = UserDataHandler.Instance!;
        // Counted after the record has its pictures, so asking for the avatars again below must
        // reuse the textures and not add any.
        var cached = SceneRenderer.Current.Textures.Count;

        Assert.Equal(AvaterArt.Count, record.LocalAvaters.Count);
        Assert.Equal(CountryFlagArt.Codes.Count, record.CountryFlags.Count);
        Assert.Same(record.DefaultAvater, record.AvaterLoader!.m_defaultAvater);
        Assert.Equal(record.LocalAvaters, PlayerPictures.LocalAvaters());
        Assert.Equal(cached, SceneRenderer.Current.Textures.Count);

        // With no avatar address the loader settles on the default picture.
        host.Step(2);
        Assert.Same(record.DefaultAvater, record.AvaterLoader.AvaterSprite);
    }

    /// <summary>
    /// Index 5 is valid because there are at least twelve avatars. Values below or beyond the list
    /// read as 0 and are not clamped to the last one.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(-1, 0)]
    [InlineData(999, 0)]
    public void AStoredAvatarIndexOutsideTheListReadsAsZero(int stored, int read)
    {
        // The preference is written before boot, so it is already there when the record starts.
        using var host = PlayerRecordHost.Start(beforeBoot: r => r.Prefs.SetInt("LocalAvaterIndex", stored));

        Assert.Equal(read, UserDataHandler.Instance!.LocalAvaterIndex);
    }

    [Theory]
    [InlineData("BD", "BD")]
    [InlineData("bd", null)]
    [InlineData("Bd", null)]
    [InlineData("", null)]
    [InlineData("XX", null)]
    public void FlagsAreFoundByTheExactCode(string code, string? expected)
    {
        using var host = PlayerRecordHost.Start();
        var flags = UserDataHandler.Instance!.CountryFlagLoader!;

        var picture = flags.GetValue(code);

        // A null expectation stands for the default flag, which lower-case, empty and unknown
        // codes all get. Single also fails if two flags share a code.
        Assert.Same(expected == null ? flags.m_defalultFlag : flags.CountryFlags.Single(f => f.CountryCode == expected).CountryImg, picture);
        Assert.NotNull(picture);
    }

    private static RecordingGraphics Draw(int width, int height, Action<IGraphics> draw)
    {
        // The bounds must be set before drawing, as they are the area that OutOfBounds is judged
        // against.
        var g = new RecordingGraphics { Bounds = new Rect(0, 0, width, height) };
        draw(g);
        return g;
    }
}
