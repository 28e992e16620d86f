using System.Text;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.UI;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Inspection;

namespace Pellowyn.Tests.Content.Looks;

public sealed class GalleryTests
{
    private const float SmallestTarget = 96;

    /// <summary>What a size may lose by rounding.</summary>
    private const float Tolerance = 0.5f;

    /// <summary>With this variable set to a folder, each scene is saved there as a picture in every language.</summary>
    private static readonly string? PictureFolder = Environment.GetEnvironmentVariable("PELLOWYN_GALLERY");

    [Fact]
    public void EverySceneCanBeReadAndTappedInEveryLanguageAndEveryTextIsInOne()
    {
        Dictionary<string, string> firstSceneByFault = [];
        var number = 0;

        // Every resource has a description, though no screen has a place for one.
        var unseen = StringFiles.Load(HeadlessGame.ContentFolder)[0].Texts
            .Where(text => !text.Key.StartsWith("resource.", StringComparison.Ordinal))
            .ToDictionary();

        Gallery.Visit((game, scene) =>
        {
            number++;
            CrossOffSeen(game, unseen);

            // English comes last, since the walk goes on in it.
            foreach (var locale in Localizer.Current.Locales.Reverse())
            {
                Localizer.Current.SelectedLocale = locale;
                game.Step();
                Note(TextFaults(game), scene);
                if (PictureFolder is not null)
                {
                    game.Shot(Path.Combine(PictureFolder, locale.Code, $"{number:000}-{scene}.png"));
                }
            }

            // A missing text, picture or sound is an error in the log.
            Note(TargetFaults(game).Concat(game.Log.Errors), scene);
        });

        Note(unseen.Keys.Select(key => $"no scene shows the text {key}"), "strings");
        Assert.True(firstSceneByFault.Count == 0, string.Join('\n', firstSceneByFault.Select(it => $"{it.Value}: {it.Key}")));

        void Note(IEnumerable<string> faults, string scene)
        {
            foreach (var fault in faults)
            {
                firstSceneByFault.TryAdd(fault, scene);
            }
        }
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
