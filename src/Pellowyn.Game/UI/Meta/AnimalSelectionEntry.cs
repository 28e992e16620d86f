/*
 * Fills a card from its view model: the skin's figure and name, a cover if the skin is away, and
 * either the bonus or a "no effect" mark. Clicks go back to the view model, which decides whether
 * the skin may be chosen. Initialize may run again on the same card, since it replaces the figure
 * and sets each indicator both ways.
 */
using Pellowyn.Challenge;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Meta;

/// <summary>A skin's card in the picker, with the bonus that it would earn.</summary>
public sealed class AnimalSelectionEntry : Component
{
    private AnimalSelectionEntryViewModel? _viewModel;

    public required Button SelectButton { get; init; }

    public required LocalizedText Name { private get; init; }

    public required Transform AnimalContainer { private get; init; }

    public required SceneObject BuffIndicator { private get; init; }

    public required SceneObject NoEffect { private get; init; }

    public required SceneObject Effect { private get; init; }

    public required Image EffectIcon { private get; init; }

    public required LocalizedText EffectText { private get; init; }

    public required LocalizedString ExtraAmount { private get; init; }

    public required LocalizedString MinutesOff { private get; init; }

    public required LocalizedString HoursOff { private get; init; }

    public required Sprite TimeIcon { private get; init; }

    /// <summary>Lies over the card of a skin that is at another fair.</summary>
    public required SceneObject LockedState { private get; init; }

    public void Initialize(AnimalSelectionEntryViewModel viewModel)
    {
        _viewModel = viewModel;
        SelectButton.SceneObject.Name = viewModel.Animal.AssetName;
        LockedState.SetActive(!viewModel.IsAvailable);
        Name.Source = viewModel.Animal.Name;
        // Without this, a card that is filled a second time would show the new figure on top of
        // the old one.
        AnimalContainer.SceneObject.DestroyChildren();
        viewModel.Animal.CreateFigureWithin(AnimalContainer);
        NoEffect.SetActive(!viewModel.HasBonus);
        BuffIndicator.SetActive(viewModel.HasBonus);
        Effect.SetActive(viewModel.HasBonus);
        if (viewModel.Bonus is { } bonus)
        {
            (EffectIcon.Sprite, EffectText.Source) = Describe(bonus);
        }
    }

    /// <summary>
    /// Subscribed once per card rather than in Initialize, so refilling adds no second handler; the
    /// field is read at click time, so the click reaches the latest view model, or nothing before
    /// the first.
    /// </summary>
    protected override void OnCreated() => SelectButton.Clicks.Subscribe(() => _viewModel?.Select()).AddTo(this);

    /// <summary>
    /// The order of the arms matters: a reward's amount is a count, and only the other types are
    /// read as minutes. 45 shows as 45 minutes, 60 as 1 hour and 90 as 1.5 hours. Math.Round takes
    /// midpoints to the even digit, so 75 minutes, 1.25 hours, shows as 1.2.
    /// </summary>
    private (Sprite Icon, LocalizedString Text) Describe(FairBonus bonus) => (bonus.BonusType, bonus.Bonus.Amount) switch
    {
        (FairBonusType.AdditionalReward, var amount) => (bonus.Bonus.Gift.Icon, ExtraAmount with { Arguments = [amount] }),
        (_, < (int)TimeSpan.MinutesPerHour and var minutes) => (TimeIcon, MinutesOff with { Arguments = [minutes] }),
        (_, var minutes) => (TimeIcon, HoursOff with { Arguments = [Math.Round(minutes / (double)TimeSpan.MinutesPerHour, 1)] }),
    };
}
