namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>A 64-bit hash that, unlike <see cref="HashCode"/>, is the same in every run.</summary>
internal static class Hash
{
    public static ulong Mix(ulong hash, long value)
    {
        hash = ((hash ^ (ulong)value) + 0x9E3779B97F4A7C15) * 0xBF58476D1CE4E5B9;
        hash = (hash ^ (hash >> 31)) * 0x94D049BB133111EB;
        return hash ^ (hash >> 29);
    }
}
