namespace Pellowyn.Authoring.Sounds.Synthesis;

/// <summary>One way a struck body rings: at a multiple of its pitch, fading to about a third in <c>Decay</c> seconds.</summary>
public readonly record struct Overtone(double Ratio, double Level, double Decay);
