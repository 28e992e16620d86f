using System.Numerics;
using Pellowyn.Desktop.Windowing;

namespace Pellowyn.Tests.Desktop.Windowing;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 960, 690, 0, 540, 960)]
    [InlineData(270, 1000, 0, 260, 270, 480)]
    public void TheScreenIsCentredAndItsCornersAreTheGames(
        int windowWidth, int windowHeight, int left, int top, int width, int height)
    {
        var box = Letterbox.Fit(new(windowWidth, windowHeight));

        Assert.Equal(new Letterbox(left, top, width, height), box);
        Assert.Equal(new Vector2(0, 1920), box.ToScreen(new(left, top)));
        Assert.Equal(new Vector2(1080, 0), box.ToScreen(new(left + width, top + height)));
    }
}
