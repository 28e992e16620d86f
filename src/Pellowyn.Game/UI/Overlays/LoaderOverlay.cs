using System.Globalization;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.UI.Overlays;

/// <summary>Covers the screen while a scene loads, and asks for the privacy policy at the first start.</summary>
public sealed class LoaderOverlay : OverlayView
{
    // As many spaces go before the word as dots after it, at the same width, so that the word stays centred.
    private const string LoadingFormat = "<mspace=.75em>{0}</mspace>{1}<mspace=.75em>{2}</mspace>";
    private const int MostDots = 3;

    private int _dots;
    private float _elapsed;

    public required View Policy { private get; init; }

    public required Button AcceptButton { private get; init; }

    /// <summary>The caption.</summary>
    public required Label Text { private get; init; }

    /// <summary>The caption's word.</summary>
    public required LocalizedString LocalizedText { private get; init; }

    /// <summary>The seconds between two steps of the caption's dots.</summary>
    public required float DotsDelay { private get; init; }

    public required SceneObject GrassRight { private get; init; }

    public required Transform Back { private get; init; }

    /// <summary>The width of the back image divided by its height.</summary>
    public required float BackImageAspectRatio { private get; init; }

    public required Transform Logo { private get; init; }

    /// <summary>Shows the policy panel and ends when it is accepted, while the panel goes away.</summary>
    public async ValueTask ShowPolicy()
    {
        Policy.SetActive(true);
        Policy.Show().Forget();
        await AcceptButton.WaitForClick(DestroyToken);
        Policy.Hide().Then(() => Policy.SetActive(false)).Forget();
    }

    protected override void OnCreated()
    {
        var screenRatio = (float)Screen.Width / Screen.Height;
        if (screenRatio > BackImageAspectRatio)
        {
            Back.Pivot = Back.Pivot with { Y = 0 };
            Back.AnchoredPosition = Back.AnchoredPosition with { Y = 0 };
            Logo.AnchorMin = Logo.AnchorMin with { Y = screenRatio };
            GrassRight.SetActive(false);
        }

        Text.Text = LocalizedText.GetText();
    }

    protected override void OnEnabled() => _dots = 0;

    protected override void OnFrame()
    {
        _elapsed += Clock.Delta;
        if (_elapsed >= DotsDelay)
        {
            var (blanks, dots) = (new string(' ', _dots), new string('.', _dots));
            Text.Text = string.Format(CultureInfo.InvariantCulture, LoadingFormat, blanks, LocalizedText.GetText(), dots);
            _dots = (_dots + 1) % (MostDots + 1);
            _elapsed = 0;
        }
    }
}
