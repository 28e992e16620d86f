using System.Globalization;
using Pellowyn.Engine;
using Pellowyn.Engine.Platform;

namespace Pellowyn.Playtest.Hosting;

/// <summary>A device that only notes what it is asked to do.</summary>
public sealed class HeadlessDevice(string dataFolder, CultureInfo language) : IDevice
{
    private readonly List<string> _openedUrls = [];

    public string DataFolder => dataFolder;

    public string Identifier => "5f0c2a7e9b3d4c61a8e47d20c6b19f35";

    public string AppVersion => typeof(HeadlessDevice).Assembly.GetName().Version!.ToString(3);

    public CultureInfo Language => language;

    public Rect SafeArea { get; set; } = Screen.Bounds;

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public string Clipboard { get; private set; } = "";

    public bool HasQuit { get; private set; }

    public void OpenUrl(string url) => _openedUrls.Add(url);

    public void CopyToClipboard(string text) => Clipboard = text;

    public void Quit() => HasQuit = true;
}
