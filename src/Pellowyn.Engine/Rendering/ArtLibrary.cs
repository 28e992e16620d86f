using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Pellowyn.Engine.Rendering;

/// <summary>The SVG files under a folder, as sprites named like <c>icons/star</c> or <c>animals/pig#head</c>.</summary>
public sealed class ArtLibrary(string folder)
{
    private const string Extension = ".svg";

    // Each picture is read through copies of its file, which outlive a young collection and would pile up in the old.
    private const int PicturesBetweenSweeps = 20;

    private readonly ConcurrentDictionary<string, Sprite> _sprites = new();

    /// <summary>The names of all the files.</summary>
    public IEnumerable<string> Names =>
        Directory.EnumerateFiles(folder, $"*{Extension}", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file)[..^Extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <exception cref="ContentException">There is no such picture, or its file is broken.</exception>
    public Sprite this[string name] => _sprites.TryGetValue(name, out var sprite) ? sprite : _sprites.GetOrAdd(name, Load);

    /// <summary>Prepares every picture for drawing, to spare the game a stutter later. Safe to call on another thread.</summary>
    public void WarmUp()
    {
        var read = 0;
        foreach (var sprite in Names.Select(name => this[name]))
        {
            if (++read % PicturesBetweenSweeps == 0)
            {
                // In the background, beside the game's thread, so that the start's peak stays low.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            }

            foreach (var part in sprite.Layers.Append(sprite))
            {
                _ = part.Picture;
            }
        }
    }

    private Sprite Load(string name)
    {
        if (name.Split('#') is [var whole, var layerId])
        {
            return this[whole].Layers.FirstOrDefault(layer => layer.LayerId == layerId)
                ?? throw new ContentException(FileOf(whole), layerId, "there is no such layer");
        }

        var file = FileOf(name);
        try
        {
            return new Sprite(name, file, XElement.Load(file));
        }
        catch (XmlException exception)
        {
            throw new ContentException(file, $"line {exception.LineNumber}", exception.Message, exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw ContentException.Unreadable(file, exception);
        }
    }

    private string FileOf(string name) => Path.Combine(folder, name + Extension);
}
