namespace Pellowyn.Authoring.Sounds.Synthesis;

/// <summary>White noise that is the same on every run and every version of the runtime.</summary>
public sealed class Noise(uint seed)
{
    private uint _state = seed;

    /// <summary>The next value, from -1 to 1.</summary>
    public double Next()
    {
        _state = (_state * 747796405) + 2891336453;
        var scrambled = (_state ^ (_state >> 16)) * 2246822519;
        return (int)(scrambled ^ (scrambled >> 13)) / (double)int.MaxValue;
    }
}
