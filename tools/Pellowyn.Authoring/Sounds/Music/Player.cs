using Pellowyn.Authoring.Sounds.Synthesis;

namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>A member of the band: an instrument, how loud it is, where it sits and how many octaves it shifts its notes.</summary>
public sealed record Player(Instrument Instrument, double Level, double Pan = 0, int Octaves = 0);
