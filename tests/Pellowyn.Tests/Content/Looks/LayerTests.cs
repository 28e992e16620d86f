using Pellowyn.Engine.Localization;
using Pellowyn.Tests.Engine.Rendering;

namespace Pellowyn.Tests.Content.Looks;

public sealed class LayerTests
{
    // Draws the whole gallery twice over, three frames a scene in every language: about two minutes.
    [Fact]
    [Trait("Category", "Long")]
    public void EverySceneInEveryLanguageLooksTheSameWhetherUnchangedRunsAreKeptAsLayersOrNot()
    {
        Dictionary<string, string> firstSceneByFault = [];
        Gallery.Visit((game, scene) =>
        {
            using var kept = new Picture(keepsLayers: true);
            using var redrawn = new Picture(keepsLayers: false);

            // A frame after a step, one after another step, and one with nothing changed; a new language changes the texts.
            foreach (var locale in Localizer.Current.Locales.Reverse())
            {
                Localizer.Current.SelectedLocale = locale;
                foreach (var isStepped in (bool[])[true, true, false])
                {
                    if (isStepped)
                    {
                        game.Step();
                    }

                    if (kept.Difference(kept.Draw(), redrawn.Draw()) is { } fault)
                    {
                        firstSceneByFault.TryAdd($"{locale.Code}: {fault}", scene);
                    }
                }
            }
        });

        Assert.True(firstSceneByFault.Count == 0, string.Join('\n', firstSceneByFault.Select(it => $"{it.Value}: {it.Key}")));
    }
}
