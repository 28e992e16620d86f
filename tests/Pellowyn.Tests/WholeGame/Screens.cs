using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Inspection;

namespace Pellowyn.Tests.WholeGame;

/// <summary>Short questions about what is on the screen.</summary>
internal static class Screens
{
    extension(ReachableButton button)
    {
        /// <summary>The class of the view that the button is on.</summary>
        public string View => button.Name[..button.Name.IndexOf('/')];

        /// <summary>What the buttons of a list have in common: the view of an entry, or the name without its number.</summary>
        public string Kind =>
            button.View.EndsWith("EntryView", StringComparison.Ordinal) ? button.View : button.Name.TrimEnd([.. "0123456789"]);

        public bool Is(string name) => button.Name == name || button.Name.EndsWith($"/{name}", StringComparison.Ordinal);
    }

    extension(HeadlessGame game)
    {
        public bool IsInPlay => game.Status is LevelStatus.Started or LevelStatus.Recovered;
    }
}
