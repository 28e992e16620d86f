namespace Pellowyn.Platforms.Android;

/// <summary>The identifiers of the device's ready-made vibrations.</summary>
public readonly record struct PredefinedEffect(
    int EFFECT_CLICK, int EFFECT_DOUBLE_CLICK, int EFFECT_HEAVY_CLICK, int EFFECT_TICK);
