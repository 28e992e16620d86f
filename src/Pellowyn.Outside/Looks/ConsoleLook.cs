using Pellowyn.Engine.UI;
using Pellowyn.Outside.Debugging;

namespace Pellowyn.Outside.Looks;

/// <summary>The parts of the debug console, which is filled when it opens.</summary>
public sealed class ConsoleLook : SheetLook
{
    /// <summary>Adds a button with the given caption.</summary>
    public required Func<string, Button> AddAction { get; init; }

    /// <summary>Adds a row that shows a variable and changes it.</summary>
    public required Action<ConsoleVariable> AddVariable { get; init; }
}
