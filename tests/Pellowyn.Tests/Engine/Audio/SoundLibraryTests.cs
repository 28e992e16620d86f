using Pellowyn.Engine;
using Pellowyn.Engine.Audio;

namespace Pellowyn.Tests.Engine.Audio;

public sealed class SoundLibraryTests : AudioRig
{
    [Theory]
    [InlineData("missing", "is missing")]
    [InlineData("empty", "not an Ogg Vorbis file")]
    [InlineData("text", "not an Ogg Vorbis file")]
    [InlineData("cut", "cut short")]
    [InlineData("flipped", "damaged")]
    public void ABadFileIsRefusedByName(string name, string reason)
    {
        var ogg = EncodeTone(0.5);
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllBytes(Path.Combine(folder, "empty.ogg"), []);
        File.WriteAllText(Path.Combine(folder, "text.ogg"), new string('x', 200));
        File.WriteAllBytes(Path.Combine(folder, "cut.ogg"), ogg[..^10]);
        ogg[ogg.Length / 2] ^= 1;
        File.WriteAllBytes(Path.Combine(folder, "flipped.ogg"), ogg);

        var error = Assert.Throws<ContentException>(() => new SoundLibrary(folder).Get(name));
        Directory.Delete(folder, recursive: true);

        Assert.Contains(name + ".ogg", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
