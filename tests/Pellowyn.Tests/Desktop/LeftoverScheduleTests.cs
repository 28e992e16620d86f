using Pellowyn.Desktop;
using Pellowyn.Engine;

namespace Pellowyn.Tests.Desktop;

public sealed class LeftoverScheduleTests
{
    private const int FramesAtSize = 3;

    // Each letter a frame: s at the start's size, b at another, d at a size of its own as while dragging, and a capital
    // while the warm-up still runs. A 1 marks a frame that gives back.
    [Theory]
    [InlineData("ssssss", "000100")]
    [InlineData("SSSSSSss", "00000010")]
    [InlineData("ssssbbbbbb", "0001000100")]
    [InlineData("ssddddddbbbb", "000000000001")]
    [InlineData("ssbssss", "0000001")]
    public void GivesBackOnceTheWindowHasKeptItsSizeAndTheWarmUpHasEnded(string frames, string givesBack)
    {
        var schedule = new LeftoverSchedule(FramesAtSize);
        var dragged = 0;

        var answers = frames.Select(frame => schedule.EndFrame(
            char.ToLowerInvariant(frame) switch
            {
                's' => new Int2(547, 972),
                'b' => new Int2(700, 1000),
                _ => new Int2(300 + dragged++, 500),
            },
            isWarm: char.IsLower(frame)));

        Assert.Equal(givesBack, string.Concat(answers.Select(answer => answer ? '1' : '0')));
    }
}
