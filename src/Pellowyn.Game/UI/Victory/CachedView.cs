using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Vibration;

namespace Pellowyn.UI.Victory;

/// <summary>A counter into which newly granted units fly as icons, raising its number by one each.</summary>
public abstract class CachedView : View
{
    /// <summary>The last share of its flight, over which an icon fades away.</summary>
    private const float FadeShare = 0.2f;

    private CachedViewModel? _viewModel;
    private Transform? _rewardRoot;

    public required IProvider<IVibrationService> VibrationProvider { private get; init; }

    public required Label CounterText { protected get; init; }

    /// <summary>Where the icons land.</summary>
    public required Transform Root { private get; init; }

    public required ITemplate<OpacityGroup> FlyingReward { private get; init; }

    public float FlyDuration { private get; init; } = 1;

    /// <summary>Seconds between two launches.</summary>
    public float NextRewardDelay { private get; init; } = 0.2f;

    /// <summary>The smallest angle, in degrees, by which a flight bends away from the straight line.</summary>
    public float AmplitudeMin { private get; init; }

    public float AmplitudeMax { private get; init; } = 25;

    public Resource? Resource => ViewModel.Gift;

    private CachedViewModel ViewModel => _viewModel ?? throw NotInitialized();

    /// <summary>Sets where the icons of later releases start; they become its children.</summary>
    public void SetRewardRoot(Transform root) => _rewardRoot = root;

    /// <summary>Flies in everything that is held back.</summary>
    public ValueTask ReleaseFromCache() => ReleaseFromCache(ViewModel.Cache.Value);

    /// <summary>Flies in this many icons and ends when the last has landed.</summary>
    public virtual ValueTask ReleaseFromCache(int value) => AnimateRewards(value);

    protected void Initialize(CachedViewModel viewModel)
    {
        _viewModel = viewModel;
        viewModel.RealCount.Subscribe(_ => UpdateCount()).AddTo(this);
        viewModel.Cache.Subscribe(_ => UpdateCount()).AddTo(this);
    }

    protected virtual void UpdateCount() => CounterText.Text = ViewModel.ShownCount.ToText();

    protected virtual void OnReachTarget(SceneObject reward)
    {
        VibrationProvider.Get().VibrateLight();
        reward.Destroy();
        ViewModel.OnReachTarget();
    }

    protected ValueTask AnimateRewards(int amount)
    {
        var flights = new Sequence(SceneObject);
        for (var i = 0; i < amount; i++)
        {
            flights.Join(CreateFlight(i * NextRewardDelay));
        }

        return flights.WaitAsync(DestroyToken);
    }

    private static Vector2 Turn(Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    private Sequence CreateFlight(float delay)
    {
        var origin = _rewardRoot
            ?? throw new InvalidOperationException($"{SceneObject} has no place for its icons to start from.");
        var icon = FlyingReward.Instantiate(origin.SceneObject, static copy => copy.SetActive(false));
        icon.Transform.LocalPosition = Vector2.Zero;
        var fade = new Sequence(SceneObject)
            .AppendPause((1 - FadeShare) * FlyDuration)
            .Append(icon.FadeTo(0, FadeShare * FlyDuration));
        return new Sequence(SceneObject)
            .AppendPause(delay)
            .Append(() => icon.SetActive(true))
            .Append(FlyInArc(icon.Transform, origin.Position, Root.Position))
            .Join(fade)
            .Append(() => OnReachTarget(icon.SceneObject));
    }

    private Tween FlyInArc(Transform icon, Vector2 start, Vector2 end)
    {
        var side = Dice.Range(0f, 1f) > 0.5f ? 1 : -1;
        var bend = side * Dice.Range(AmplitudeMin, AmplitudeMax);
        var reach = (end - start) * ((MathF.Abs(bend) / 90) + 1) / 3;
        return icon.FlyTo(start + Turn(reach, bend), end - Turn(reach, -bend), end, FlyDuration).Eased(Ease.Linear);
    }
}
