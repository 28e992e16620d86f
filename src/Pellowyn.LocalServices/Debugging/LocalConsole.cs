using Pellowyn.Engine.Async;
using Pellowyn.Outside.Debugging;
using Pellowyn.Outside.Looks;

namespace Pellowyn.LocalServices.Debugging;

/// <summary>The debug console: worked by name from a script, or by hand as an overlay.</summary>
public sealed class LocalConsole : IDebugConsole
{
    private readonly OrderedDictionary<string, Action> _actions = [];
    private readonly OrderedDictionary<string, ConsoleVariable> _variables = [];
    private Overlay? _overlay;

    public void AddAction(string name, Action action) => _actions[name] = action;

    public ConsoleVariable AddVariable(string name, int defaultValue)
    {
        _variables.TryAdd(name, new ConsoleVariable(name, defaultValue));
        return _variables[name];
    }

    /// <summary>Runs an action, and answers false if there is none of that name.</summary>
    public bool TryRun(string name)
    {
        var action = _actions.GetValueOrDefault(name);
        action?.Invoke();
        return action is not null;
    }

    /// <summary>Sets a variable, and answers false if there is none of that name.</summary>
    public bool TrySet(string name, int value)
    {
        var variable = _variables.GetValueOrDefault(name);
        variable?.Value = value;
        return variable is not null;
    }

    /// <summary>Opens the overlay, or closes it if it is open.</summary>
    public void Toggle()
    {
        if (_overlay is not null)
        {
            _overlay.Close();
            return;
        }

        var look = ServiceLooks.Current.Console.Instantiate();
        var overlay = _overlay = Overlay.Open(look, () => _overlay = null);
        foreach (var variable in _variables.Values)
        {
            look.AddVariable(variable);
        }

        foreach (var (name, action) in _actions)
        {
            // It closes first, so that the tester sees what the action does.
            look.AddAction(name).WaitForClick(look.DestroyToken).Then(overlay.Close).Then(action).Forget();
        }
    }
}
