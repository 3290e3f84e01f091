using Engine.Platform.Links;

namespace Engine.Tests.Platform;

public sealed class LinkOpenerTests
{
    [Theory]
    [InlineData("http://example.com/app")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\"; rm -rf ~; \"")]
    [InlineData("https://example.com/'$(reboot)'")]
    [InlineData("https://example.com/\nhttps://other.example")]
    [InlineData("https://user:pass@example.com/")]
    [InlineData("//example.com/app")]
    [InlineData("example.com")]
    [InlineData(" https://example.com/")]
    [InlineData("https:/example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_a_plain_absolute_https_address_is_refused_and_logged(string? url)
    {
        using var host = TestScenes.EmptyHost();
        var launcher = new RecordingLauncher();
        LinkOpener.Current.Launcher = launcher;

        Assert.False(LinkOpener.Current.Open(url));

        Assert.Empty(launcher.Opened);
        Assert.True(host.HasLog("Link refused"));
    }

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.example.cards&hl=en", "https://play.example.com/store/apps/details?id=com.example.cards&hl=en")]
    [InlineData("HTTPS://Example.COM/path%20with%20blank", "https://example.com/path%20with%20blank")]
    public void A_plain_https_address_goes_to_the_desktop_handler_as_one_argument(string url, string handed)
    {
        using var host = TestScenes.EmptyHost();
        var launcher = new RecordingLauncher();
        LinkOpener.Current.Launcher = launcher;

        Assert.True(LinkOpener.Current.Open(url));

        Assert.Equal(handed, Assert.Single(launcher.Opened).AbsoluteUri);
    }

    [Fact]
    public void The_headless_host_only_logs_an_allowed_address()
    {
        using var host = TestScenes.EmptyHost();

        Assert.Null(LinkOpener.Current.Launcher);
        Assert.False(LinkOpener.Current.Open("https://example.com/"));
        Assert.True(host.HasLog("Link not opened in this host: https://example.com/"));
    }

    private sealed class RecordingLauncher : ILinkLauncher
    {
        public List<Uri> Opened { get; } = new();

        public bool Launch(Uri address)
        {
            Opened.Add(address);
            return true;
        }
    }
}
