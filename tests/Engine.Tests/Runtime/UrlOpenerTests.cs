/*
 * Checks that under a headless host OpenUrl accepts mail and web addresses, refuses file paths and
 * plain text, and lists just the accepted ones in the host's OpenedUrls.
 */
using Engine.Runtime;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Runtime;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("mailto:someone@example.org?subject=a%20b", true)]
    [InlineData("https://example.org/page", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not an address", false)]
    public void The_headless_host_records_the_openable_addresses_and_starts_nothing(string url, bool opened)
    {
        using var host = new HeadlessHost();

        Assert.Equal(opened, HostInfo.OpenUrl(url));

        Assert.Equal(opened ? [url] : [], host.OpenedUrls);
    }
}
