using Pellowyn.Desktop.Integration;

namespace Pellowyn.Tests.Desktop.Integration;

public sealed class SafeLinksTests
{
    private readonly SafeLinks _links = new(Path.Combine(AppContext.BaseDirectory, "content"));

    [Theory]
    [InlineData("https://pellowyn.example/help?a=1")]
    [InlineData("mailto:support@pellowyn.example?body=Game%20version%3A%201.0.0%0AUser")]
    [InlineData("mailto:?body=x")]
    public void SecurePagesAndMailPassUnchanged(string link) => Assert.Equal(link, _links.Resolve(link));

    [Theory]
    [InlineData("legal/terms.html")]
    [InlineData("legal/privacy.html")]
    public void ALegalPageBecomesTheAddressOfItsFile(string link) =>
        Assert.True(File.Exists(new Uri(_links.Resolve(link)!).LocalPath));

    [Theory]
    [InlineData("")]
    [InlineData("http://pellowyn.example")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--version")]
    [InlineData("https://")]
    [InlineData("mailto:a@b.example\" --attach \"secret")]
    [InlineData("mailto:a@b.example\nBcc:c@d.example")]
    [InlineData("legal/../strings/en.json")]
    [InlineData("legal/missing.html")]
    public void EverythingElseIsRefused(string link) => Assert.Null(_links.Resolve(link));
}
