using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Pellowyn.Engine.Rendering;

/// <summary>A picture from an SVG file, or one top-level group of it, rasterised at the sizes it is shown in.</summary>
public sealed class Sprite
{
    private const string DataPrefix = "data-";

    private readonly string _file;
    private readonly Lazy<SKPicture> _picture;

    // Only these outlast the file's tree, which goes once every picture of the file has been drawn from it.
    private readonly Dictionary<string, string> _data;

    internal Sprite(string name, string file, XElement root, XElement? layer = null)
    {
        if (root.Name.LocalName != "svg")
        {
            throw new ContentException(file, root.Name.LocalName, "expected an svg element");
        }

        Name = name;
        _file = file;
        var element = layer ?? root;
        LayerId = IdOf(element) ?? "";
        _data = element.Attributes()
            .Where(attribute => attribute.Name.Namespace == XNamespace.None && attribute.Name.LocalName.StartsWith(DataPrefix, StringComparison.Ordinal))
            .ToDictionary(attribute => attribute.Name.LocalName[DataPrefix.Length..], attribute => attribute.Value);
        _picture = new Lazy<SKPicture>(() => Parse(layer is null ? root : Isolate(root, layer)));
        Size = Numbers((string?)root.Attribute("viewBox"), "viewBox") is [0, 0, > 0 and var width, > 0 and var height]
            ? new Vector2(width, height)
            : throw new ContentException(file, "viewBox", "must read \"0 0 width height\"");
        Slice = Numbers(GetData("slice"), "data-slice") is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : null;
        Layers = layer is null
            ? [.. root.Elements().Where(IsLayer).Select(group => new Sprite($"{name}#{IdOf(group)}", file, root, group))]
            : [];
    }

    private Sprite(IReadOnlyList<Sprite> parts)
    {
        Name = string.Join('+', parts.Select(part => part.Name));
        _file = parts[0]._file;
        LayerId = "";
        _data = [];
        Size = parts[0].Size;
        Layers = [];
        _picture = new Lazy<SKPicture>(() =>
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(new SKRect(0, 0, Size.X, Size.Y));
            foreach (var part in parts)
            {
                canvas.DrawPicture(part.Picture);
            }

            return recorder.EndRecording();
        });
    }

    /// <summary>The file's path without its extension, followed by <c>#id</c> for a layer.</summary>
    public string Name { get; }

    /// <summary>The group's id for a layer, else empty.</summary>
    public string LayerId { get; }

    /// <summary>The size of the file's view box; a layer has the size of its whole file.</summary>
    public Vector2 Size { get; }

    /// <summary>The file's top-level groups that have an id, in drawing order.</summary>
    public IReadOnlyList<Sprite> Layers { get; }

    public bool IsSliced => Slice is not null;

    /// <summary>The borders that don't stretch, for a nine-slice picture.</summary>
    internal Insets? Slice { get; }

    internal SKPicture Picture => _picture.Value;

    /// <summary>One picture of these, each drawn over the ones before it.</summary>
    /// <exception cref="ArgumentException">There are none, one is nine-sliced, or they differ in size.</exception>
    public static Sprite Stack(IReadOnlyList<Sprite> parts)
    {
        if (parts.Count == 0 || parts.Any(part => part.IsSliced || part.Size != parts[0].Size))
        {
            throw new ArgumentException("Only pictures of one size, none of them sliced, can be stacked.", nameof(parts));
        }

        return new Sprite([.. parts]);
    }

    /// <summary>The value of the attribute <c>data-</c><paramref name="name"/> on the file's root or the layer's group.</summary>
    public string? GetData(string name) => _data.GetValueOrDefault(name);

    /// <summary>A data attribute "x y" as a point of the view box, which counts from the top left.</summary>
    public Vector2? GetPoint(string name) => Numbers(GetData(name), $"data-{name}") is [var x, var y] ? new Vector2(x, y) : null;

    /// <summary>The picture as a square of straight RGBA bytes, for what a host shows outside the game.</summary>
    public byte[] ToPixels(int side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(Picture, SKMatrix.CreateScale(side / Size.X, side / Size.Y));
        return bitmap.Bytes;
    }

    /// <summary>The error to throw when this picture or layer can't be used.</summary>
    public ContentException Refused(string reason) => new(_file, LayerId, reason);

    private static string? IdOf(XElement element) => (string?)element.Attribute("id");

    private static bool IsLayer(XElement element) => element.Name.LocalName == "g" && IdOf(element) is not null;

    // The other groups move into the definitions, where they aren't drawn but can still be referred to.
    private static XElement Isolate(XElement root, XElement layer)
    {
        var others = root.Elements().Where(element => element != layer);
        var isSelfContained = !layer.Descendants().Any(element => element.Name.LocalName == "use");
        var kept = isSelfContained ? others.Where(element => !IsLayer(element)) : others;
        return new XElement(root.Name, root.Attributes(), new XElement(root.Name.Namespace + "defs", kept), layer);
    }

    private float[] Numbers(string? text, string attribute)
    {
        try
        {
            var words = (text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            return Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture));
        }
        catch (FormatException exception)
        {
            throw new ContentException(_file, attribute, "must hold numbers", exception);
        }
    }

    private SKPicture Parse(XElement root)
    {
        var sized = new XElement(root);
        sized.SetAttributeValue("width", Size.X);
        sized.SetAttributeValue("height", Size.Y);

        // The reader owns its picture; recording a copy lets the reader and its document tree go.
        using var reader = new SKSvg();
        var picture = reader.FromSvg(sized.ToString(SaveOptions.DisableFormatting)) ?? throw Refused("can't be drawn");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(new SKRect(0, 0, Size.X, Size.Y)).DrawPicture(picture);
        return recorder.EndRecording();
    }
}
