using Pellowyn.Outside.Debugging;

namespace Pellowyn.Cheats;

/// <summary>The variables that testers set in the console.</summary>
public static class CheatVariables
{
    /// <summary>The level that the two loading actions jump to, counted from 1.</summary>
    public static ConsoleVariable Level(IDebugConsole console) => console.AddVariable("Level", defaultValue: 1);
}
