namespace Pellowyn.Authoring.Sounds.Synthesis;

/// <summary>A small wooden hall: eight delay lines that feed one another and lose their treble as they go.</summary>
public static class Reverb
{
    private const double SecondsToFade = 1.5;
    private const float TrebleKept = 0.55f;

    private static readonly int[] Delays = [887, 1123, 1381, 1669, 1993, 2311, 2687, 3119];

    /// <summary>Adds the hall's answer to both channels, in place.</summary>
    public static void Apply(float[] left, float[] right, float amount)
    {
        var lines = Array.ConvertAll(Delays, delay => new float[delay]);
        var losses = Array.ConvertAll(Delays, delay => (float)Math.Pow(0.001, delay / (SecondsToFade * Signal.Rate)));
        var echoes = new float[Delays.Length];
        var rumble = 0f;
        for (var i = 0; i < left.Length; i++)
        {
            // The bass stays dry, or it would muddy everything above it.
            var input = (left[i] + right[i]) / 2;
            rumble += (input - rumble) * 0.035f;

            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += ((lines[n][i % Delays[n]] * losses[n]) - echoes[n]) * TrebleKept;
                sum += echoes[n];
            }

            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][i % Delays[n]] = input - rumble + echoes[(n + 3) % lines.Length] - (2 * sum / lines.Length);
                (n % 2 == 0 ? left : right)[i] += echoes[n] * (n % 4 < 2 ? amount : -amount) / 2;
            }
        }
    }
}
