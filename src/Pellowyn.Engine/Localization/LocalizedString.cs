namespace Pellowyn.Engine.Localization;

/// <summary>A text in whichever language is selected. "{0}" stands for an argument, "{name}" for a variable.</summary>
public sealed record LocalizedString(string Key)
{
    /// <summary>The arguments that stand in when the reader brings none.</summary>
    public object?[] Arguments { private get; init; } = [];

    /// <summary>The text in the selected language; a missing one is logged and its key shown.</summary>
    public string GetText(params ReadOnlySpan<object?> arguments) => Format(arguments, variables: null);

    internal string Format(ReadOnlySpan<object?> arguments, IReadOnlyDictionary<string, int>? variables)
    {
        var locale = Localizer.Current.SelectedLocale;
        if (!locale.Texts.TryGetValue(Key, out var text))
        {
            Log.Error($"There is no text \"{Key}\" in {locale.DisplayName}.");
            return Key;
        }

        foreach (var (name, value) in variables ?? Enumerable.Empty<KeyValuePair<string, int>>())
        {
            text = text.Replace($"{{{name}}}", value.ToString(locale.Culture), StringComparison.Ordinal);
        }

        arguments = arguments.IsEmpty ? Arguments : arguments;
        return arguments.IsEmpty ? text : string.Format(locale.Culture, text, arguments);
    }
}
