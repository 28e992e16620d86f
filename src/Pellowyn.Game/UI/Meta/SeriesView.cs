using Pellowyn.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The page of a daily or weekly series: its dates, the streak, its levels and its chest.</summary>
public abstract class SeriesView(SeriesView.Parts parts) : View
{
    private const float BounceDelay = 0.05f;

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
        SetActive(true);
        return base.Show();
    }

    public override ValueTask Hide()
    {
        SetActive(false);
        return base.Hide();
    }

    protected override void OnFirstFrame()
    {
        parts.BackButton.SubscribeAfterSound(Back).AddTo(this);
        parts.StarCount.Follow(parts.SaveProvider.Get().Data.Stars);
    }

    protected override void OnFrame()
    {
        if (InputState.Current.IsBackHeld)
        {
            Back();
        }
    }

    protected override ValueTask OnShown()
    {
        Wait.Seconds(BounceDelay, DestroyToken).Then(() => _page?.AnimateLevels()).Forget();
        return base.OnShown();
    }

    private void SetTitle()
    {
        var culture = Localizer.Current.SelectedLocale.Culture;
        parts.Title.Text = string.Join(" -\n", _dates.Select(date => culture.TextInfo.ToTitleCase(date.ToString("D", culture))));
    }

    private void Back()
    {
        parts.UIProvider.Get().GetView<MainMenuView>()?.Show().Forget();
        Hide().Forget();
    }

    /// <summary>What the content gives either page.</summary>
    public sealed record Parts(
        IProvider<IUIService> UIProvider,
        IProvider<ISaveService> SaveProvider,
        Label StarCount,
        LocalizedText Streak,
        Label Title,
        SceneObject Container,
        ITemplate<ChapterView> PageTemplate,
        Button BackButton,
        ITemplate<SceneObject> ContentsBubble);
}
