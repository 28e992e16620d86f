/*
 * Makes all the cards once in Initialize and afterwards only switches them on and off. The list
 * shows the card of each animal's worn skin; an open entry shows the cards of one animal. The
 * shared flag _isEntryOpen tells which of the two is on, and both a tap on a card and the back key
 * act by it. Initialize must come before Show, because Show pops in whatever cards are active and
 * in sight.
 */
using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The bestiary: one card for each animal, which opens into the cards of all its skins to choose from.</summary>
public sealed class BestiaryView : View
{
    /// <summary>
    /// Seconds for which the back key is ignored after it has closed an entry. Without the pause, a
    /// key still held on the next frame would find the list open and quit the game.
    /// </summary>
    private const float EscapeCooldown = 0.5f;
    private const float CardDelay = 0.1f;
    private const float CardPopSeconds = 0.2f;

    private readonly List<BestiaryEntryView> _views = [];
    private readonly ReactiveProperty<bool> _isEntryOpen = new(false);
    private float _escapeCooldown;

    /// <summary>How far the list of animals was scrolled when the open entry took its place.</summary>
    private float _listOffset;

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required ITemplate<BestiaryEntryView> EntryTemplate { private get; init; }

    public required ScrollView ScrollArea { private get; init; }

    public required Button CloseEntryButton { private get; init; }

    /// <summary>All the cards, shown or not.</summary>
    public IReadOnlyList<BestiaryEntryView> Views => _views;

    private ISaveService SaveService => SaveProvider.Get();

    public void Initialize(BestiaryViewModel viewModel)
    {
        _views.Clear();
        foreach (var entry in viewModel.Entries)
        {
            var card = EntryTemplate.Instantiate(ScrollArea.Content.SceneObject);
            card.Initialize(entry, _isEntryOpen);
            card.EntryButton.Clicks.Subscribe(() => SelectEntry(card)).AddTo(card);
            card.SkinAlert.Initialize();
            _views.Add(card);
        }

        // Needs the filled list of cards, since it picks from them which ones the list of animals
        // starts with.
        CloseEntry();
        CloseEntryButton.Clicks.Subscribe(CloseEntry).AddTo(this);
    }

    /// <summary>Ends when the cards in sight have popped in.</summary>
    public override async ValueTask Show()
    {
        // Opening the screen is enough to count every owned animal as seen; no card has to be
        // tapped.
        foreach (var animal in SaveService.Data.UnlockedAnimals.Values)
        {
            animal.IsNewAnimal.Value = false;
        }

        SaveService.Save();
        SetActive(true);
        // The layout has to be rebuilt at the top of the list before PopCardsIn measures which
        // cards are on the screen.
        ScrollTo(_listOffset = 0);
        base.Show().Forget();
        await PopCardsIn().OnFinished(MarkVisited).WaitAsync(DestroyToken);
    }

    /// <summary>Shows every skin of the card's animal.</summary>
    public void OpenEntry(BestiaryEntryView entryView)
    {
        // Must be read before the cards are switched, which changes the length of the content;
        // CloseEntry scrolls back to it.
        _listOffset = ScrollArea.Offset;
        ShowCards(isEntryOpen: true, card => card.Animal == entryView.Animal);
        ScrollTo(0);
    }

    /// <summary>Says whether an open entry may be closed, by its button and by the back key alike.</summary>
    public void SetBackButtonEnabled(bool isEnabled) => CloseEntryButton.IsInteractable = isEnabled;

    protected override void OnFrame()
    {
        _escapeCooldown = MathF.Max(_escapeCooldown - Clock.Delta, 0);
        if (!InputState.Current.IsBackHeld || _escapeCooldown > 0)
        {
            return;
        }

        if (!_isEntryOpen.Value)
        {
            Device.Current.Quit();
        }
        else if (CloseEntryButton.IsInteractable)
        {
            CloseEntry();
            _escapeCooldown = EscapeCooldown;
        }
    }

    /// <summary>
    /// Only the height of the overlap counts, so a card that merely touches the edge of the screen
    /// is left out.
    /// </summary>
    private static bool IsInSight(BestiaryEntryView card) =>
        card.SceneObject.IsActive && card.Transform.WorldRect.Intersect(Screen.Bounds).Height > 0;

    private void CloseEntry()
    {
        // The worn skin is looked up at each closing, so a skin just chosen in the entry is the
        // card that the list then shows.
        ShowCards(isEntryOpen: false, card => card.Skin == SaveService.Data.GetWornSkin(card.Animal));
        ScrollTo(_listOffset);
    }

    private void ShowCards(bool isEntryOpen, Predicate<BestiaryEntryView> isShown)
    {
        _isEntryOpen.Value = isEntryOpen;
        _views.ForEach(card => card.SetActive(isShown(card)));
        CloseEntryButton.SetActive(isEntryOpen);
    }

    private void ScrollTo(float offset)
    {
        Layout.Rebuild(ScrollArea.SceneObject);
        ScrollArea.JumpTo(offset);
    }

    /// <summary>
    /// In the list a locked card opens too, so its skins can be looked at; inside an entry a tap on
    /// a locked skin does nothing.
    /// </summary>
    private void SelectEntry(BestiaryEntryView entryView)
    {
        if (!_isEntryOpen.Value)
        {
            OpenEntry(entryView);
        }
        else if (!entryView.IsLocked)
        {
            SelectSkin(entryView);
        }
    }

    private void SelectSkin(BestiaryEntryView entryView)
    {
        // The indexer throws for an animal the player lacks, so only unlocked cards may come here.
        var current = SaveService.Data.UnlockedAnimals[entryView.Animal].CurrentSkin;
        AnalyticsController.Instance.TrackEvent(Constants.ChangeSkin, new()
        {
            ["oldSkin"] = current.Value.ReportName,
            ["newSkin"] = entryView.Skin.ReportName,
        });
        current.Value = entryView.Skin;
        SaveService.Save();
    }

    private Sequence PopCardsIn()
    {
        var sequence = new Sequence(SceneObject);
        foreach (var (index, card) in _views.FindAll(IsInSight).Index())
        {
            card.Transform.Scale = Vector2.Zero;
            // The turns run side by side, each with its own pause: the fourth card has index 3,
            // starts after 0.3 seconds and is full size at 0.5.
            var turn = new Sequence(SceneObject).AppendPause(index * CardDelay);
            sequence.Join(turn.Append(card.Transform.ScaleTo(1, CardPopSeconds)));
        }

        return sequence;
    }

    private void MarkVisited()
    {
        if (!SaveService.Data.VisitedBestiary)
        {
            SaveService.Data.VisitedBestiary = true;
            SaveService.Save();
        }
    }
}
