using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.GameRuntime;

/// <summary>Plays the comic that opens a new game.</summary>
internal static class Comic
{
    private const double PrepareSeconds = 0.5;
    private const double LongestSeconds = 15;
    private const float FadeSeconds = 0.5f;

    /// <summary>Ends when the player taps or the time is up; the comic then fades away over whatever comes next.</summary>
    /// <param name="template">Its first child covers the screen until its first opacity group, with a button, is shown.</param>
    public static async ValueTask Play(ITemplate<SceneObject> template, CancellationToken token)
    {
        var comic = template.Instantiate();
        var pages = comic.FindAll<OpacityGroup>(includeInactive: true).First();
        var button = comic.FindAll<Button>(includeInactive: true).First();

        await Wait.Seconds(PrepareSeconds, token);
        pages.SetActive(true);
        comic.Children[0].SetActive(false);

        using var reading = CancellationTokenSource.CreateLinkedTokenSource(token);
        await Tasks.WhenAny(Wait.Seconds(LongestSeconds, reading.Token), button.WaitForClick(reading.Token));
        reading.Cancel();
        token.ThrowIfCancellationRequested();

        pages.BlocksTouches = false;
        pages.FadeTo(0, FadeSeconds).OnFinished(comic.Destroy);
    }
}
