using System.Globalization;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.UI.Meta;

/// <summary>The page of a daily or weekly series: its dates, the streak, its levels and its chest.</summary>
public abstract class SeriesView(SeriesView.Parts parts) : LevelPageView
{
    private IReadOnlyList<DateTime> _dates = [];
    private ChapterView? _page;

    /// <summary>Builds the page from the model, in place of any earlier one.</summary>
    public void Initialize(SeriesViewModel viewModel)
    {
        _page?.SceneObject.Destroy();
        _dates = viewModel.Dates;
        parts.Streak.SetArguments(viewModel.CurrentStreak);
        SetTitle();
        _page = parts.PageTemplate.Instantiate(parts.Container);
        _page.Initialize(viewModel.Page, Transform.Parent!);
        if (viewModel.IsRewardReceived)
        {
            _page.EnableCheckMark();
        }
        else
        {
            _page.EnableContentsBubble(parts.ContentsBubble);
        }
    }

    public override ValueTask Show()
    {
        // The language may have changed since the page was built.
        SetTitle();
        return base.Show();
    }

    protected override ValueTask OnShown()
    {
        BounceSoon(() => _page);
        return base.OnShown();
    }

    /// <summary>The dates in the language's long form and title case, each on a line of its own.</summary>
    public static string TitleOf(IEnumerable<DateTime> dates, CultureInfo culture) =>
        string.Join(" -\n", dates.Select(date => culture.TextInfo.ToTitleCase(date.ToString("D", culture))));

    private void SetTitle() => parts.Title.Text = TitleOf(_dates, Localizer.Current.SelectedLocale.Culture);

    /// <summary>What the content gives either page.</summary>
    public sealed record Parts(
        LocalizedText Streak,
        Label Title,
        SceneObject Container,
        ITemplate<ChapterView> PageTemplate,
        ITemplate<SceneObject> ContentsBubble);
}
