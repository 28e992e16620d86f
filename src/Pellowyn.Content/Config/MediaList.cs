namespace Pellowyn.Content.Config;

/// <summary>Names every picture and sound: templates ask for theirs late, so only a list can tell that one is gone.</summary>
public sealed class MediaList(ConfigValue file)
{
    public IReadOnlyList<string> Pictures { get; } = file[nameof(Pictures)].List(name => name.Text());

    public IReadOnlyList<string> Sounds { get; } = file[nameof(Sounds)].List(name => name.Text());
}
