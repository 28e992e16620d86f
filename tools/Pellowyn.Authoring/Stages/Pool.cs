namespace Pellowyn.Authoring.Stages;

/// <summary>A file of stages that a challenge draws from.</summary>
public sealed record Pool(string File, string Prefix, int Size)
{
    public IEnumerable<string> StageNames => Enumerable.Range(1, Size).Select(number => $"{Prefix}{number}");
}
