/*
 * Answers the game's questions about the computer and passes links and copied text on to SDL,
 * logging what fails instead of throwing. The identifier, version and language are read once, when
 * the device is made. Quit only raises a flag, which GameLoop checks between frames.
 */
using System.Globalization;
using Pellowyn.Desktop.Storage;
using Pellowyn.Engine;
using Pellowyn.Engine.Platform;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Integration;

/// <summary>The computer as the game sees it.</summary>
internal sealed class DesktopDevice(DataFolder folder, SafeLinks links, ILog log) : IDevice
{
    public string DataFolder => folder.Location;

    public string Identifier { get; } = folder.LoadIdentifier(log);

    public string AppVersion { get; } = typeof(DesktopDevice).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public CultureInfo Language { get; } = CultureInfo.CurrentUICulture;

    public Rect SafeArea => Screen.Bounds;

    public bool WantsToQuit { get; private set; }

    public void OpenUrl(string url)
    {
        // A null means refused; otherwise the resolved address is opened, not the given text.
        if (links.Resolve(url) is not { } address)
        {
            log.Write(LogLevel.Error, $"Refused to open the link {url}");
        }
        else if (!SDL_OpenURL(address))
        {
            log.Write(LogLevel.Warning, $"Can't open {address}: {SDL_GetError()}");
        }
    }

    public void CopyToClipboard(string text)
    {
        if (!SDL_SetClipboardText(text))
        {
            log.Write(LogLevel.Warning, $"Can't copy to the clipboard: {SDL_GetError()}");
        }
    }

    public void Quit() => WantsToQuit = true;
}
