namespace Pellowyn.Platforms.Android;

/// <summary>The identifiers of the device's ready-made vibrations.</summary>
public readonly record struct PredefinedEffect(int EffectClick, int EffectDoubleClick, int EffectHeavyClick, int EffectTick);
