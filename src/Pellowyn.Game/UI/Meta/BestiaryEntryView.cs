using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.Field;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The card of one skin: a silhouette while it is locked, then the figure with its name and collection.</summary>
public sealed class BestiaryEntryView : View
{
    /// <summary>Which child of a skin's picture is as wide as the figure's shadow.</summary>
    private const int ShadowChild = 1;

    private BestiaryEntryViewModel? _viewModel;

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required SceneObject Unlocked { private get; init; }

    public required SceneObject Locked { private get; init; }

    /// <summary>Takes the number of the level that brings the animal as its one argument.</summary>
    public required LocalizedText UnlockLevel { private get; init; }

    /// <summary>Stands in for the level on the card of a skin that no level brings.</summary>
    public required SceneObject UnlockHint { private get; init; }

    public required LocalizedText Name { private get; init; }

    public required Transform AnimalContainer { private get; init; }

    public required Material LockedMaterial { private get; init; }

    public required Transform LockedShadow { private get; init; }

    public required Transform UnlockedShadow { private get; init; }

    /// <summary>The width of a figure's shadow at which the card's own shadows keep their size.</summary>
    public required float ShadowScaleReference { private get; init; }

    public required Button EntryButton { get; init; }

    public required SceneObject IconOpen { private get; init; }

    public required SceneObject IconSelect { private get; init; }

    public required SceneObject IconSelected { private get; init; }

    public required IReadOnlyList<RibbonGroup> Ribbons { private get; init; }

    public required AlertView SkinAlert { get; init; }

    public Animal Animal => ViewModel.Animal;

    public AnimalSkin Skin => ViewModel.AnimalSkin;

    public bool IsLocked => ViewModel.IsLocked.Value;

    private BestiaryEntryViewModel ViewModel => _viewModel ?? throw NotInitialized();

    /// <param name="viewModel">The card's skin and its lock.</param>
    /// <param name="isOpen">Whether the bestiary has an animal's entry open.</param>
    public void Initialize(BestiaryEntryViewModel viewModel, IReadOnlyReactiveProperty<bool> isOpen)
    {
        _viewModel = viewModel;
        SceneObject.Name = Skin.AssetName;
        var figure = Skin.CreateFigureIn(AnimalContainer);
        var shadowScale = figure.Children[ShadowChild].Transform.Size.X / ShadowScaleReference;
        LockedShadow.Scale = UnlockedShadow.Scale = new Vector2(shadowScale, 1);
        figure.FindAll<Animator>(includeInactive: true).FirstOrDefault()?.SetFloat(AnimalView.Offset, Dice.Range(0f, 1f));

        viewModel.IsLocked.DistinctUntilChanged()
            .Do(isLocked => ShowLook(figure, isLocked))
            .DoWhenTrue(LockEntry)
            .DoWhenFalse(() => UnlockEntry(isOpen))
            .Subscribe()
            .AddTo(this);
        EntryButton.Clicks.Subscribe(SetNewSkinSeen).AddTo(this);
    }

    private void ShowLook(SceneObject figure, bool isLocked)
    {
        Locked.SetActive(isLocked);
        Unlocked.SetActive(!isLocked);
        foreach (var renderer in figure.FindAll<Renderer>(includeInactive: true))
        {
            renderer.Material = isLocked ? LockedMaterial : null;
        }
    }

    private void LockEntry()
    {
        UnlockLevel.SetArguments(ViewModel.UnlockLevel);
        UnlockLevel.SetActive(ViewModel.UnlockLevel is not null);
        UnlockHint.SetActive(ViewModel.UnlockLevel is null);
    }

    private void UnlockEntry(IAsyncEnumerable<bool> isOpen)
    {
        var owned = SaveProvider.Get().Data.UnlockedAnimals[Animal];
        Name.Source = Skin.Name;
        RibbonGroup.Select(Ribbons, Skin.Group, Name.Label);
        SkinAlert.Bind(owned.HasNewSkin);
        isOpen.CombineLatest(owned.CurrentSkin, (open, current) => (IsOpen: open, IsCurrent: current == Skin))
            .Subscribe(state => ShowIcon(state.IsOpen, state.IsCurrent))
            .AddTo(this);
    }

    private void ShowIcon(bool isOpen, bool isCurrent)
    {
        IconOpen.SetActive(!isOpen);
        IconSelect.SetActive(isOpen && !isCurrent);
        IconSelected.SetActive(isOpen && isCurrent);
    }

    private void SetNewSkinSeen()
    {
        var saveService = SaveProvider.Get();
        if (saveService.Data.UnlockedAnimals.TryGetValue(Animal, out var owned))
        {
            owned.HasNewSkin.Value = false;
            saveService.Save();
        }
    }
}
