using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Engine.Localization;

/// <summary>Keeps the <see cref="UI.Label"/> on its object showing a text in the selected language.</summary>
public sealed class LocalizedText : Component
{
    private readonly Dictionary<string, int> _variables = [];
    private object?[] _arguments = [];

    /// <summary>The text to show; with none the label is left alone.</summary>
    public LocalizedString? Source
    {
        get;
        set
        {
            field = value;
            Update();
        }
    }

    public Label Label => SceneObject.Get<Label>();

    public void SetArguments(params object?[] arguments)
    {
        _arguments = arguments;
        Update();
    }

    public void SetVariable(string name, int value)
    {
        _variables[name] = value;
        Update();
    }

    protected override void OnEnabled()
    {
        Localizer.Current.LocaleChanged += OnLocaleChanged;
        Update();
    }

    protected override void OnDisabled() => Localizer.Current.LocaleChanged -= OnLocaleChanged;

    private void OnLocaleChanged(Locale locale) => Update();

    private void Update()
    {
        if (IsRunning && Source is not null)
        {
            Label.Text = Source.Format(_arguments, _variables);
        }
    }
}
