using System.Numerics;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.UI.Victory;

/// <summary>The tiles of a popup that presents rewards: unseen at first, they pop in and then count up.</summary>
internal sealed class RewardTiles
{
    private const float PopDuration = 0.5f;

    private readonly List<CachedRewardView> _tiles = [];

    /// <summary>Adds a tile for each reward, whose icons will fly from <paramref name="root"/>.</summary>
    public void Create(
        IEnumerable<CachedRewardViewModel> rewards, ITemplate<CachedRewardView> template, Transform container, Transform root)
    {
        foreach (var reward in rewards)
        {
            var tile = template.Instantiate(container.SceneObject);
            tile.Transform.Scale = Vector2.Zero;
            tile.Initialize(reward);
            tile.SetRewardRoot(root);
            _tiles.Add(tile);
        }
    }

    public void Push(SceneObject popup)
    {
        var sequence = new Sequence(popup);
        _tiles.ForEach(tile => sequence.Join(tile.Transform.ScaleTo(1, PopDuration).Eased(Ease.OutBack)));
        sequence.Append(() => _tiles.ForEach(tile => tile.ReleaseFromCache().Forget()));
    }
}
