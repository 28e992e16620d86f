namespace Pellowyn.Outside.Debugging;

/// <summary>The testers' console, which offers the actions and variables that a game registers.</summary>
public interface IDebugConsole
{
    void AddAction(string name, Action action);

    /// <summary>Declares a variable, or returns the one already declared under this name.</summary>
    ConsoleVariable AddVariable(string name, int defaultValue);
}
