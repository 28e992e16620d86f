using Pellowyn.Engine;

namespace Pellowyn.Content.Config;

/// <summary>The folder of tuning files.</summary>
public sealed class ConfigFolder(string contentFolder)
{
    /// <summary>The top value of the file of that name, given without its extension.</summary>
    /// <exception cref="ContentException">The file is missing or is not JSON.</exception>
    public ConfigValue Read(string name) => ConfigValue.Read(Path.Combine(contentFolder, "config", $"{name}.json"));
}
