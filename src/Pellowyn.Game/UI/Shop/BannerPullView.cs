using Pellowyn.Data.Entities;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Victory;

namespace Pellowyn.UI.Shop;

/// <summary>Presents what a pull gave: a skin, perhaps followed by its new animal, or a pack of boosters.</summary>
public sealed class BannerPullView : View
{
    private const float SwapDelay = 0.2f;
    private const float FadeOutSeconds = 0.5f;
    private const float FadeInSeconds = 1;

    private readonly RewardTiles _rewardIcons = new();

    /// <summary>The new animal that the next tap on close presents.</summary>
    private AnimalSkin? _animalToPresent;

    public required SceneObject AnimalGroup { private get; init; }

    public required SceneObject BoostersGroup { private get; init; }

    /// <summary>Holds the booster tiles.</summary>
    public required Transform RewardsContainer { private get; init; }

    /// <summary>Where the icons that fill the tiles start.</summary>
    public required Transform RewardsRoot { private get; init; }

    public required ITemplate<CachedRewardView> RewardTemplate { private get; init; }

    /// <summary>Keeps swipes and the back key from the screens beneath.</summary>
    public required Shield Shield { private get; init; }

    public required Button CloseBtn { get; init; }

    public required Button ToBestiaryBtn { get; init; }

    public required OpacityGroup CanvasGroup { private get; init; }

    public required AudioSource AudioSource { private get; init; }

    public required Label Name { private get; init; }

    public required Transform AnimalContainer { private get; init; }

    /// <summary>Shown once the animal itself is presented.</summary>
    public required Label SubTitle { private get; init; }

    /// <summary>Covers the change from the skin to the animal.</summary>
    public required SceneObject Puff { private get; init; }

    public required LocalizedText Title { private get; init; }

    /// <summary>The title over a pack of boosters.</summary>
    public required LocalizedString DuplicateTitle { private get; init; }

    public required IReadOnlyList<RibbonGroup> Ribbons { private get; init; }

    public void Initialize(BannerPullViewModel viewModel)
    {
        AnimalGroup.SetActive(viewModel.IsNewSkin);
        BoostersGroup.SetActive(!viewModel.IsNewSkin);
        if (viewModel.NewSkin is { } skin)
        {
            InitializeAnimal(skin);
        }
        else
        {
            InitializeBoosters(viewModel.Boosters ?? []);
        }

        _animalToPresent = viewModel.IsNewAnimal ? viewModel.OriginalAnimal : null;
        ToBestiaryBtn.SetActive(viewModel is { IsNewSkin: true, IsNewAnimal: false, IsBestiaryRedirectAllowed: true });
        ToBestiaryBtn.Clicks.Subscribe(() => Close().Forget()).AddTo(this);
        CloseBtn.Clicks.Subscribe(() => GoOn(viewModel.IsBestiaryRedirectAllowed)).AddTo(this);
    }

    public override ValueTask Show()
    {
        AudioSource.PlayAfterPopupOpens();
        return base.Show();
    }

    /// <summary>Pops the booster tiles in and fills them; the show animation calls it.</summary>
    public void PushRewards() => _rewardIcons.Push(SceneObject);

    protected override void OnFirstFrame() => CanvasGroup.Alpha = 0;

    protected override void OnFrame()
    {
        if (Shield.IsBackHeld && CloseBtn.AcceptsClicks)
        {
            CloseBtn.Click();
        }
    }

    private void InitializeAnimal(AnimalSkin skin)
    {
        Name.Text = skin.Name.GetText();
        ShowFigure(skin);
    }

    private void InitializeBoosters(IEnumerable<CachedRewardViewModel> boosters)
    {
        Title.Source = DuplicateTitle;
        _rewardIcons.Create(boosters, RewardTemplate, RewardsContainer, RewardsRoot);
    }

    private void ShowFigure(AnimalSkin skin)
    {
        AnimalContainer.SceneObject.DestroyChildren();
        skin.CreateFigureIn(AnimalContainer);
        RibbonGroup.Select(Ribbons, skin.Group, Name);
    }

    private void GoOn(bool isBestiaryRedirectAllowed)
    {
        if (_animalToPresent is { } animal)
        {
            _animalToPresent = null;
            ChangeAnimal(animal, isBestiaryRedirectAllowed);
        }
        else
        {
            Close().Forget();
        }
    }

    private void ChangeAnimal(AnimalSkin animal, bool isBestiaryRedirectAllowed)
    {
        SubTitle.Alpha = 0;
        SubTitle.SetActive(true);
        new Sequence(SceneObject)
            .AppendPause(SwapDelay)
            .Append(() => Puff.SetActive(true))
            .Append(() => ShowFigure(animal));
        new Sequence(SceneObject)
            .Append(Name.FadeTo(0, FadeOutSeconds))
            .Append(() => Name.Text = animal.Name.GetText())
            .Append(() => ToBestiaryBtn.SetActive(isBestiaryRedirectAllowed))
            .Append(Name.FadeTo(1, FadeInSeconds))
            .Join(SubTitle.FadeTo(1, FadeInSeconds));
    }
}
