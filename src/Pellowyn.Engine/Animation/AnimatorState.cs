namespace Pellowyn.Engine.Animation;

/// <summary>One named animation; its motion poses the object for a time between 0 and the length, in seconds.</summary>
public sealed record AnimatorState(string Name, float Length, Action<float>? Motion = null)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows this one; without one the last pose is held.</summary>
    public string? Next { get; init; }

    public IReadOnlyList<AnimatorEvent> Events { get; init; } = [];

    /// <summary>The float parameter that, once set, multiplies this state's pace.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>The float parameter that shifts a looping motion by a share of its length.</summary>
    public string? OffsetParameter { get; init; }
}
