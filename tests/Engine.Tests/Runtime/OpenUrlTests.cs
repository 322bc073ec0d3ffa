/*
 * Passes addresses of several kinds to the application and checks what the test platform was asked
 * to open and what was logged.
 */
namespace Engine.Tests.Runtime;

/// <summary>Only an absolute https address reaches the system's browser.</summary>
public sealed class OpenUrlTests : EngineTest
{
    [Theory]
    [InlineData("https://example.invalid/privacy", true)]
    [InlineData("http://example.invalid/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/calc", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.invalid/a\nb", false)]
    [InlineData("", false)]
    public void Only_https_addresses_are_opened(string url, bool opened)
    {
        Application.OpenURL(url);
        Assert.Equal(opened, Platform.OpenedUrls.Count == 1);
        // An empty address is ignored without a log line; the other refusals must leave one.
        Assert.Equal(!opened && url.Length > 0, Log.Exists(l => l.Message.StartsWith("LINK> refused", StringComparison.Ordinal)));
    }
}
