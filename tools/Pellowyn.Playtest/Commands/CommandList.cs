namespace Pellowyn.Playtest.Commands;

/// <summary>The driver's commands, as <c>help</c> and a command it doesn't know list them.</summary>
internal static class CommandList
{
    private static readonly (string Verb, string Form, string Does)[] Commands =
    [
        ("wait", "wait SECONDS", "lets time pass"),
        ("tap", "tap X Y | tap NAME", "presses and releases at pixels from the top left, or on the button of that name"),
        ("swipe", "swipe X1 Y1 X2 Y2 [FRAMES]", "drags in a straight line, over 10 frames unless told"),
        ("draw", "draw X,Y X,Y ...", "drags through cells counted from the bottom left, resting on each; one cell is a tap"),
        ("solve", "solve", "draws the stage's stored solution"),
        ("type", "type TEXT", "types into the focused field"),
        ("back", "back", "presses the back key once"),
        ("background", "background SECONDS", "sends the game to the background for that long"),
        ("console", "console NAME | console NAME N", "runs a debug console action, or sets its variable"),
        ("stage", "stage JSON", "loads the stage on this line in place of the first stage of level 1"),
        ("shot", "shot FILE", "saves the screen as a 540 x 960 PNG"),
        ("look", "look", "describes the screen: the buttons at their points, the texts, the paths"),
        ("help", "help", "lists these commands"),
    ];

    /// <summary>The verbs alone, for the usage line.</summary>
    public static string Verbs => string.Join(", ", Commands.Select(command => command.Verb));

    /// <summary>One line for each command: its form and what it does.</summary>
    public static IEnumerable<string> Lines => Commands.Select(command => $"{command.Form}: {command.Does}");
}
