using System.Globalization;

namespace Pellowyn.Engine.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The folder whose files outlive the run.</summary>
    string DataFolder { get; }

    /// <summary>A text that names this installation and never changes.</summary>
    string Identifier { get; }

    string AppVersion { get; }

    /// <summary>The language of the operating system.</summary>
    CultureInfo Language { get; }

    /// <summary>The part of the screen that nothing covers.</summary>
    Rect SafeArea { get; }

    void OpenUrl(string url);

    void CopyToClipboard(string text);

    /// <summary>Asks the host to end the run after this frame.</summary>
    void Quit();
}
