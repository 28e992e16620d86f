namespace Pellowyn.Engine.Animation;

/// <summary>Something that happens when an animator's state reaches a time, in seconds.</summary>
public readonly record struct AnimatorEvent(float Time, Action Action);
