using Pellowyn.Abstract;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.UI.Overlays.Abstract;
using Pellowyn.UI.Victory;

namespace Pellowyn.UI.Meta;

/// <summary>A page of level buttons with its lock and its chest.</summary>
public sealed class ChapterView : AnimatedView
{
    /// <summary>The page's animator state in which the lock springs open.</summary>
    public const string Unlock = "Unlock";

    /// <summary>The chest's animator state that comes before it opens.</summary>
    public const string Shake = "Shake";

    private const float RevealDuration = 1;

    private ChapterViewModel _viewModel = null!;
    private Transform _openGiftParent = null!;
    private AnimatedView? _gift;

    public required ITemplate<LevelMenuEntryView> EntryTemplate { private get; init; }

    public required OpacityGroup EntriesContainer { private get; init; }

    public required SceneObject Lock { private get; init; }

    public required Label StarsToUnlock { private get; init; }

    /// <summary>The chest, with a sound on its own object.</summary>
    public required ITemplate<AnimatedView> GiftTemplate { private get; init; }

    public required float LockedContentsOpacity { private get; init; }

    public required ITemplate<OpenChestView> OpenGiftTemplate { private get; init; }

    /// <summary>The sound of the lock opening.</summary>
    public required AudioSource BlockerAudio { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required ITemplate<SceneObject> CheckMarkTemplate { private get; init; }

    public IEnumerable<LevelMenuEntryView> Levels =>
        EntriesContainer.SceneObject.FindAll<LevelMenuEntryView>(includeInactive: true);

    public void Initialize(ChapterViewModel viewModel, Transform openGiftParent)
    {
        (_viewModel, _openGiftParent) = (viewModel, openGiftParent);
        foreach (var entry in viewModel)
        {
            EntryTemplate.Instantiate(EntriesContainer.SceneObject).Initialize(entry);
        }

        if (!viewModel.IsGiftCollected)
        {
            _gift = GiftTemplate.Instantiate(EntriesContainer.SceneObject);
        }

        if (viewModel.IsLocked)
        {
            EntriesContainer.Alpha = LockedContentsOpacity;
        }

        Lock.SetActive(viewModel.IsLocked || viewModel.IsReadyToUnlock);
        StarsToUnlock.Text = viewModel.StarsToUnlock.ToText();
    }

    /// <summary>Puts a hint about its contents on the chest, if the page has one.</summary>
    public void EnableContentsBubble(ITemplate<SceneObject> bubble)
    {
        if (_gift is not null)
        {
            bubble.Instantiate(_gift.SceneObject);
        }
    }

    /// <summary>Marks the chest as earned.</summary>
    public void EnableCheckMark() => EnableContentsBubble(CheckMarkTemplate);

    /// <summary>Makes the buttons of an open page bounce.</summary>
    public void AnimateLevels()
    {
        if (_viewModel.IsLocked)
        {
            return;
        }

        foreach (var child in EntriesContainer.SceneObject.Children)
        {
            child.RestartTweens();
        }
    }

    /// <summary>The button at that place on the page, if there is one.</summary>
    public Transform? GetLevel(int levelIndex) => Levels.ElementAtOrDefault(levelIndex)?.Transform;

    /// <summary>Opens the lock and then the chest, each if it is due.</summary>
    public async ValueTask PlaySequence()
    {
        await OverlayProvider.Get().IsOverlayEnabled.When(false).FirstAsync(DestroyToken);
        if (_viewModel.IsReadyToUnlock)
        {
            await OpenLock();
        }

        if (_viewModel.IsGiftReady && _gift is not null)
        {
            await OpenGift(_gift);
        }
    }

    private async ValueTask OpenLock()
    {
        EntriesContainer.FadeTo(1, RevealDuration);
        BlockerAudio.Play();
        await AwaitAnimation(Unlock);
        Lock.SetActive(false);
        _viewModel.ChapterUnlocked();
    }

    private async ValueTask OpenGift(AnimatedView gift)
    {
        gift.SceneObject.Get<AudioSource>().Play();
        await gift.AwaitAnimation(Shake);

        var popup = OpenGiftTemplate.Instantiate(_openGiftParent.SceneObject);
        popup.Initialize(_viewModel.GetRewards());
        popup.Show().Then(() => gift.SetActive(false)).Forget();
        await popup.RewardCollected.FirstAsync(DestroyToken);
        _viewModel.RewardCollected();
        await Wait.Until(() => !popup.SceneObject.IsActive, DestroyToken);

        // A quick tap on the popup cuts its showing short, before it has put the chest away.
        gift.SetActive(false);
    }
}
