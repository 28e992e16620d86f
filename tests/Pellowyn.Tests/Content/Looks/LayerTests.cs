using Pellowyn.Engine.Localization;
using Pellowyn.Playtest;
using Pellowyn.Tests.Engine.Rendering;

namespace Pellowyn.Tests.Content.Looks;

public sealed class LayerTests
{
    /// <summary>
    /// Draws the whole gallery twice over, three frames a scene in every language, and every frame of every walk from its first
    /// scene on once more, only where it changed over the frame before, against the same frame drawn whole.
    /// </summary>
    [Fact]
    [Trait("Category", "Long")]
    public void EverySceneInEveryLanguageLooksTheSameWhetherUnchangedRunsAreKeptAsLayersOrNot()
    {
        Dictionary<string, string> firstSceneByFault = [];
        HeadlessGame? walked = null;
        Picture[] walkPictures = [];
        var current = "";
        Gallery.Visit((game, scene) =>
        {
            current = scene;
            if (game != walked)
            {
                Array.ForEach(walkPictures, picture => picture.Dispose());
                // Without layers, whose blending rounds, a frame drawn where it changed must match the whole to the rounding.
                var (changesOnly, whole) = (new Picture(keepsLayers: false, drawsChangesOnly: true), new Picture(keepsLayers: false));
                (walked, walkPictures) = (game, [changesOnly, whole]);
                game.AfterStep = () => Compare(changesOnly, whole, "drawn where it changed");
            }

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

                    Compare(kept, redrawn, locale.Code);
                }
            }
        });
        Array.ForEach(walkPictures, picture => picture.Dispose());

        Assert.True(firstSceneByFault.Count == 0, string.Join('\n', firstSceneByFault.Select(it => $"{it.Value}: {it.Key}")));

        void Compare(Picture picture, Picture reference, string how)
        {
            picture.DrawFrame();
            reference.DrawFrame();
            if (picture.Difference(picture.Pixels, reference.Pixels) is { } fault)
            {
                firstSceneByFault.TryAdd($"{how}: {fault}", current);
            }
        }
    }
}
