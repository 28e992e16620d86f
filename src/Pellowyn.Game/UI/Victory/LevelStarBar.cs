using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.UI.Victory;

/// <summary>The row of a level's stars, on a bar that is filled up to the last one collected.</summary>
public sealed class LevelStarBar : Component
{
    private const float FillDuration = 1;

    private readonly List<StarProgressElementView> _stars = [];
    private int _collected;

    public required ITemplate<StarProgressElementView> StarProgressElementTemplate { private get; init; }

    /// <summary>The row that holds the stars; it is as wide as the bar.</summary>
    public required SceneObject StarsBox { private get; init; }

    public required Image ProgressBar { private get; init; }

    private float Fill =>
        _collected == 0 ? 0
        : _collected >= _stars.Count ? 1
        : _stars[_collected - 1].Transform.AnchoredPosition.X / StarsBox.Transform.Size.X;

    public void Initialize(int total, int collected)
    {
        _collected = collected;
        for (var i = 0; i < total; i++)
        {
            var star = StarProgressElementTemplate.Instantiate(StarsBox);
            star.Initialize(i < collected);
            _stars.Add(star);
        }

        Layout.Rebuild(StarsBox);
        ProgressBar.FillAmount = Fill;
    }

    /// <summary>Lights the next stars one after another and tells of each when it is lit.</summary>
    public async ValueTask EnableStars(int count, Action<Transform> onLit)
    {
        // A save from other content may hold more stars than the level has; the last one then stands for the rest.
        var newStars = Enumerable.Range(_collected, count).Select(index => _stars[Math.Min(index, _stars.Count - 1)]);
        _collected += count;
        Tween.To(SceneObject, () => ProgressBar.FillAmount, value => ProgressBar.FillAmount = value, Fill, FillDuration);
        foreach (var star in newStars)
        {
            await star.EnableProgressElement().WaitAsync(DestroyToken);
            onLit(star.Transform);
        }
    }
}
