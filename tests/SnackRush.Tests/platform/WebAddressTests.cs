/*
 * Checks that WebAddress.TryParse accepts http and https addresses, even with spaces around them,
 * and refuses other schemes, an option-like argument, a bare host name, a scheme without a host,
 * empty text and null.
 */
namespace SnackRush.Tests.Platform;

public class WebAddressTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("  https://example.org/store  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--new-window", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_may_reach_the_browser(string? url, bool allowed)
    {
        Assert.Equal(allowed, WebAddress.TryParse(url, out var uri));
        if (allowed)
        {
            Assert.StartsWith("http", uri.AbsoluteUri, StringComparison.Ordinal);
        }
    }
}
