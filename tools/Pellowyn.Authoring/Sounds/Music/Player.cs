using Pellowyn.Authoring.Sounds.Synthesis;

namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>A member of the band: an instrument, its level, its place and the octaves it shifts its notes by.</summary>
public sealed record Player(Instrument Instrument, double Level, double Pan = 0, int Octaves = 0);
