using System.Collections.Concurrent;
using Pellowyn.Engine.Localization;
using Pellowyn.Tests.Engine.Rendering;

namespace Pellowyn.Tests.Content.Looks;

public sealed class LayerTests
{
    /// <summary>
    /// Plays the gallery's walks side by side and draws every frame of each from its first scene on as the window does, only
    /// where it changed over the frame before and with layers, and so without layers, against the same frame drawn whole; at
    /// each scene it also draws three frames in every language with layers and without.
    /// </summary>
    [Fact]
    [Trait("Category", "Long")]
    public void EverySceneInEveryLanguageLooksTheSameWhetherUnchangedRunsAreKeptAsLayersOrNot()
    {
        ConcurrentDictionary<string, string> firstSceneByFault = [];
        Gallery.WalkSideBySide((game, scenes) =>
        {
            var current = "";
            using var shipped = new Picture(keepsLayers: true, drawsChangesOnly: true);

            // Without layers, whose blending rounds, a frame drawn where it changed must match the whole to the rounding.
            using var changesOnly = new Picture(keepsLayers: false, drawsChangesOnly: true);
            using var whole = new Picture(keepsLayers: false);
            void CompareWalk()
            {
                whole.DrawFrame();
                Compare(shipped, whole, "drawn where it changed with layers");
                Compare(changesOnly, whole, "drawn where it changed");
            }

            foreach (var scene in scenes)
            {
                game.AfterStep ??= CompareWalk;
                current = scene;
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

                        redrawn.DrawFrame();
                        Compare(kept, redrawn, locale.Code);
                    }
                }
            }

            game.AfterStep = null;

            void Compare(Picture picture, Picture reference, string how)
            {
                picture.DrawFrame();
                if (picture.Difference(picture.Pixels, reference.Pixels) is { } fault)
                {
                    firstSceneByFault.TryAdd($"{how}: {fault}", current);
                }
            }
        });

        Assert.True(firstSceneByFault.IsEmpty, string.Join('\n', firstSceneByFault.Select(it => $"{it.Value}: {it.Key}")));
    }
}
