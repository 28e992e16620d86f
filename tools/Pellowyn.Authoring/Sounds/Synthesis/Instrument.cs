namespace Pellowyn.Authoring.Sounds.Synthesis;

/// <summary>Sounds one note of a frequency in hertz, held for some seconds; the sound may ring on after that.</summary>
public delegate float[] Instrument(double frequency, double held);
