using System.Text;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.UI;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Inspection;
using Pellowyn.UI;
using Pellowyn.UI.Shop;
using Pellowyn.UI.Victory;

namespace Pellowyn.Tests.Content.Looks;

public sealed class GalleryTests
{
    private const float SmallestTarget = 96;

    /// <summary>The share of its set size that a label may shrink to; below it, it looks smaller than its neighbours.</summary>
    private const float SmallestFit = 0.8f;

    /// <summary>What a size may lose by rounding.</summary>
    private const float Tolerance = 0.5f;

    /// <summary>With this variable set to a folder, each scene is saved there as a picture in every language.</summary>
    private static readonly string? PictureFolder = Environment.GetEnvironmentVariable("PELLOWYN_GALLERY");

    // Plays the gallery once in each language, the five side by side.
    [Fact]
    public void EverySceneInEveryLanguageHasItsTextsWholeAndNearTheirSizeAndItsButtonsTappableAndEveryTextIsInOne()
    {
        var locales = StringFiles.Load(HeadlessGame.ContentFolder);

        // Every resource has a description, though no screen has a place for one.
        var unseen = locales[0].Texts.Where(text => !text.Key.StartsWith("resource.", StringComparison.Ordinal)).ToDictionary();

        var faults = new Dictionary<string, string>[locales.Count];
        Parallel.For(0, locales.Count, index => faults[index] = Faults(locales[index].Code, index == 0 ? unseen : null));

        var firstSceneByFault = faults.SelectMany(it => it).DistinctBy(it => it.Key)
            .Concat(unseen.Keys.Select(key => KeyValuePair.Create($"no scene shows the text {key}", "strings")));
        Assert.True(!firstSceneByFault.Any(), string.Join('\n', firstSceneByFault.Select(it => $"{it.Value}: {it.Key}")));
    }

    [Fact]
    public void TheFontsHaveEveryLetterOfEveryLanguage()
    {
        using var game = new HeadlessGame().WithProgress(0).InMenu();

        Assert.All(Localizer.Current.Locales, locale =>
        {
            Localizer.Current.SelectedLocale = locale;
            var dates = locale.Culture.DateTimeFormat;
            Assert.Empty(MissingLetters(string.Concat([.. locale.Texts.Values, .. dates.DayNames, .. dates.MonthGenitiveNames])));
        });
    }

    [Fact]
    public void TheContentStaysUnder25Megabytes()
    {
        var files = new DirectoryInfo(HeadlessGame.ContentFolder).EnumerateFiles("*", SearchOption.AllDirectories);

        Assert.InRange(files.Sum(file => file.Length), 1, 25_000_000);
    }

    /// <summary>Plays the gallery in a game that starts in that language; the English one also crosses off the texts it shows.</summary>
    private static Dictionary<string, string> Faults(string language, Dictionary<string, string>? unseen)
    {
        Dictionary<string, string> firstSceneByFault = [];
        var number = 0;
        Gallery.Visit(
            (game, scene) =>
            {
                number++;
                if (unseen is not null)
                {
                    CrossOffSeen(game, unseen);
                }

                // A missing text, picture or sound is an error in the log.
                var errors = game.Log.Errors.Where(error => !IsExpected(scene, error));
                foreach (var fault in TextFaults(game).Concat(NameFaults(game)).Concat(TargetFaults(game)).Concat(errors))
                {
                    firstSceneByFault.TryAdd(fault, $"{language}/{scene}");
                }

                if (PictureFolder is not null)
                {
                    game.Shot(Path.Combine(PictureFolder, language, $"{number:000}-{scene}.png"));
                }
            },
            language);
        return firstSceneByFault;
    }

    private static IEnumerable<string> TextFaults(HeadlessGame game)
    {
        // Those scrolled out of sight count too.
        foreach (var label in game.Runtime.World.FindAll<Label>().Where(label => label.PlainText.Length > 0))
        {
            if (label.Overflows)
            {
                yield return $"\"{label.PlainText}\" overflows its box";
            }

            foreach (var rune in MissingLetters(label.PlainText))
            {
                yield return $"no font has the {rune} of \"{label.PlainText}\"";
            }
        }

        // A label that shrinks much looks out of place beside its neighbours at their full size.
        foreach (var label in ScreenReader.Labels().Where(label => label.SceneObject.Find<ShrinksFar>() is null))
        {
            if (label.FittedSize < (SmallestFit * label.FontSize) - Tolerance)
            {
                yield return $"{label.SceneObject.Name} \"{label.PlainText}\" shrinks to {label.FittedSize / label.FontSize:0.00} of its size";
            }
        }

        // A number on the board has the size of its cell, not one in pixels.
        foreach (var label in ScreenReader.Labels().Where(label => label.SceneObject.FindInParents<Canvas>() is not null))
        {
            var scale = label.Transform.WorldRect.Height / label.Transform.Size.Y;
            if (label.FittedSize * scale < Theme.SmallText - Tolerance)
            {
                yield return $"\"{label.PlainText}\" is only {label.FittedSize * scale:0} px high";
            }
        }
    }

    /// <summary>The popups that show a new animal or a costume show one of them on a walk; each other name must fit there too.</summary>
    private static IEnumerable<string> NameFaults(HeadlessGame game)
    {
        var names = Localizer.Current.SelectedLocale.Texts.Where(text => text.Key.StartsWith("skin.", StringComparison.Ordinal));
        var views = ((View?[])[game.Find<NewAnimalView>(), game.Find<BannerPullView>()]).OfType<View>();
        foreach (var (view, label) in views.SelectMany(view => view.SceneObject.FindAll<Label>().Select(label => (view, label)))
            .Where(it => it.label.SceneObject.Name == "Name"))
        {
            var shown = label.Text;
            foreach (var (key, name) in names)
            {
                label.Text = name;
                if (label.Overflows || label.FittedSize < (SmallestFit * label.FontSize) - Tolerance)
                {
                    yield return $"{key} \"{name}\" is set at {label.FittedSize / label.FontSize:0.00} of its size in {view.GetType().Name}";
                }
            }

            label.Text = shown;
        }
    }

    private static bool IsExpected(string scene, string error) =>
        scene.StartsWith(Gallery.FailedSaves, StringComparison.Ordinal)
        && error.StartsWith("Could not save the game", StringComparison.Ordinal);

    private static IEnumerable<Rune> MissingLetters(string text) =>
        text.EnumerateRunes().Where(rune => !Rune.IsWhiteSpace(rune) && !Media.Current.DefaultFont.Covers(rune.Value));

    private static IEnumerable<string> TargetFaults(HeadlessGame game) =>
        from button in game.Buttons
        let size = button.Control.Transform.WorldRect.Size
        where Math.Min(size.X, size.Y) < SmallestTarget - Tolerance
        select $"{button.Name} is only {size.X:0} x {size.Y:0} px";

    /// <summary>Most texts are shown by key; a few are put into a label or a reminder by the code.</summary>
    private static void CrossOffSeen(HeadlessGame game, Dictionary<string, string> unseen)
    {
        var keys = game.Runtime.World.FindAll<LocalizedText>().Select(text => text.Source?.Key).ToHashSet();
        var written = ScreenReader.Labels().Where(label => label.SceneObject.Find<LocalizedText>() is null)
            .Select(label => label.PlainText.Trim(' ', '.'))
            .Concat(game.StandIns.Notifications.Pending.SelectMany(notice => (string[])[notice.Title, notice.Text]))
            .ToHashSet();
        foreach (var (key, _) in unseen.Where(text => keys.Contains(text.Key) || written.Contains(text.Value)))
        {
            unseen.Remove(key);
        }
    }
}
