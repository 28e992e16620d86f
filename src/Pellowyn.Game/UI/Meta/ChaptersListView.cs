/*
 * Keeps one page and one dot for each chapter, in the view model's order, so a page's index is
 * also its chapter's index. Show picks the page to open at, and OnShown moves there and plays the
 * due unlocks and chests one page after another while the blocker swallows taps. When all have
 * played, the view model forgets them and saves. Turning a page fades the title over and makes the
 * page's buttons bounce. Initialize must come before Show.
 */
using Pellowyn.Abstract;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The level menu: one page for each chapter, side by side.</summary>
public sealed class ChaptersListView : LevelPageView
{
    private const string ChapterIndexVariable = "chapterIndex";
    private const float TitleFadeDuration = 0.2f;

    private readonly List<ChapterView> _pages = [];
    private ChaptersListViewModel _viewModel = null!;
    private Sequence? _titleSequence;
    /// <summary>
    /// Kept after the run has ended; by then the pending chapters are cleared and nothing adds new
    /// ones, so it isn't awaited again.
    /// </summary>
    private Completion? _dueSequences;
    private int? _pageInSequence;

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required LocalizedText ChapterTitle { private get; init; }

    public required LocalizedText ChapterName { private get; init; }

    /// <summary>One dot of the pagination.</summary>
    public required ITemplate<Toggle> ToggleTemplate { private get; init; }

    public required PageScroller ScrollArea { private get; init; }

    public required ITemplate<ChapterView> PageTemplate { private get; init; }

    /// <summary>Covers the list and swallows taps while it is active.</summary>
    public required Button Blocker { private get; init; }

    public required ITemplate<SceneObject> ContentsBubble { private get; init; }

    /// <summary>
    /// The page whose sequence is playing comes first, then the first chapter with something due,
    /// then the last one reached. With chapters 2 and 3 due and 3 the last reached, the menu opens
    /// at 2.
    /// </summary>
    private int OpeningPage => _pageInSequence ?? _viewModel.PendingChapters.FirstOrDefault(_viewModel.InitialPage);

    public void Initialize(ChaptersListViewModel viewModel)
    {
        _viewModel = viewModel;
        foreach (var chapter in viewModel.Pages)
        {
            var dot = ToggleTemplate.Instantiate(ScrollArea.Pagination.SceneObject);
            dot.SceneObject.Name = $"Chapter{(_pages.Count + 1).ToText()}";
            dot.Group = ScrollArea.Pagination;

            var page = ScrollArea.AddPage(PageTemplate);
            // The chest's popup is put under this view's parent, outside the scrolled pages, so
            // that parent has to exist.
            page.Initialize(chapter, Transform.Parent!);
            page.EnableContentsBubble(ContentsBubble);
            _pages.Add(page);
        }
    }

    public override ValueTask Show()
    {
        ScrollArea.OpensAt = OpeningPage;
        SetTitle(OpeningPage);
        return base.Show();
    }

    /// <summary>The button at that place on the selected page, if there is one.</summary>
    public Transform? GetLevel(int levelIndex) => _pages.ElementAtOrDefault(ScrollArea.ChosenPage)?.GetLevel(levelIndex);

    /// <summary>Leaves the player nothing to press but one button of the first page.</summary>
    public void ForceToLevel(int index)
    {
        // Scrolling and the back button are ways out too, so they are shut along with the other
        // levels. An index beyond the page's buttons would leave none to press.
        ScrollArea.IsScrollable = Bar.BackButton.IsInteractable = false;
        foreach (var level in _pages[0].Levels.Where((_, position) => position != index))
        {
            level.LoadButton.IsInteractable = false;
        }
    }

    /// <summary>Undoes <see cref="ForceToLevel"/>.</summary>
    public void DisableLock()
    {
        ScrollArea.IsScrollable = Bar.BackButton.IsInteractable = true;
        foreach (var level in _pages[0].Levels)
        {
            level.LoadButton.IsInteractable = true;
        }
    }

    /// <summary>Swallows the next tap, wherever it falls.</summary>
    public async ValueTask AwaitTap(CancellationToken token)
    {
        Blocker.SetActive(true);
        // The blocker has to go even if the wait is cancelled, or it would go on covering the
        // list.
        try
        {
            await Blocker.WaitForClick(token);
        }
        finally
        {
            Blocker.SetActive(false);
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ScrollArea.PageChanged += UpdateTitle;
    }

    protected override async ValueTask OnShown()
    {
        // A list already at the right page has no turn to make, so the bounce that UpdateTitle
        // gives after a turn is asked for here.
        if (ScrollArea.NearestPage == OpeningPage)
        {
            BounceSoon(() => _pages[ScrollArea.NearestPage]);
        }
        else
        {
            ScrollArea.TurnTo(OpeningPage);
        }

        if (_viewModel.PendingChapters.Count > 0)
        {
            // Coming back after leaving midway joins the sequences under way; a second run would open a chest twice.
            _dueSequences ??= PlayDueSequences().Share();
            await _dueSequences.WaitAsync(DestroyToken);
        }

        await base.OnShown();
    }

    private async ValueTask PlayDueSequences()
    {
        // Raised before the wait for the overlay, so that no tap gets through between the
        // overlay's end and the first sequence.
        Blocker.SetActive(true);
        await OverlayProvider.Get().IsOverlayEnabled.When(false).FirstAsync(DestroyToken);
        foreach (var chapter in _viewModel.PendingChapters)
        {
            // Set before the turn, so that a player who leaves and comes back midway is led to the
            // page still playing.
            _pageInSequence = chapter;
            ScrollArea.TurnTo(chapter);
            await _pages[chapter].PlaySequence();
        }

        _pageInSequence = null;
        // Only after the loop, because it clears the very list being walked. It also saves the
        // opened locks, which ChapterUnlocked merely notes in the data.
        _viewModel.PendingChaptersProcessed();
        Blocker.SetActive(false);
    }

    private void UpdateTitle(int centered, int selected)
    {
        // Quick page turns would otherwise leave two fades working on the same labels.
        _titleSequence?.Kill();
        // The text changes while both labels are invisible, 0.2 seconds in, and takes the page
        // nearest at that moment, which may be a later one than the page that set off the fade.
        _titleSequence = new Sequence(SceneObject)
            .Append(ChapterTitle.Label.FadeTo(0, TitleFadeDuration))
            .Join(ChapterName.Label.FadeTo(0, TitleFadeDuration))
            .Append(() => SetTitle(ScrollArea.NearestPage))
            .Append(ChapterTitle.Label.FadeTo(1, TitleFadeDuration))
            .Join(ChapterName.Label.FadeTo(1, TitleFadeDuration));
        _pages[centered].AnimateLevels();
    }

    private void SetTitle(int page)
    {
        // Pages count from 0 and the title from 1, so page 0 is chapter 1.
        ChapterTitle.SetVariable(ChapterIndexVariable, page + 1);
        ChapterName.Source = _viewModel.Pages[page].ChapterName;
    }
}
