namespace Pellowyn.Authoring.Sounds;

/// <summary>The <c>sounds</c> verb: synthesises every sound and writes it under the content folder.</summary>
public static class SoundsCommand
{
    public static void Run(string contentFolder, TextWriter output)
    {
        foreach (var (name, record) in SoundCatalog.Recipes)
        {
            var path = Path.Combine(contentFolder, "audio", name + ".ogg");
            var ogg = OggEncoder.Encode(record());
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, ogg);
            output.WriteLine($"{name}: {ogg.Length / 1024} KB");
        }
    }
}
