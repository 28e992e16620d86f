using Pellowyn.Engine.Localization;
using Pellowyn.Playtest;

namespace Pellowyn.Tests.Game.UI;

/// <summary>Watches the screen for messages that come and go by themselves.</summary>
internal static class ShownNotices
{
    /// <summary>Often enough to see a notice that stays a second.</summary>
    private const int FramesBetweenLooks = 20;

    /// <summary>The keys of those texts, each time one of them comes onto the screen, in the order they came.</summary>
    public static IReadOnlyList<string> Watch(HeadlessGame game, params string[] keys)
    {
        List<string> told = [];
        HashSet<string> onScreen = [];
        var frames = 0;
        game.AfterStep += () =>
        {
            if (++frames % FramesBetweenLooks != 0)
            {
                return;
            }

            var texts = game.Texts;
            foreach (var key in keys)
            {
                var isShown = texts.Contains(Localizer.Current.SelectedLocale.Texts[key]);
                if (isShown && onScreen.Add(key))
                {
                    told.Add(key);
                }
                else if (!isShown)
                {
                    onScreen.Remove(key);
                }
            }
        };
        return told;
    }
}
