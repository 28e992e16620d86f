using Pellowyn.Desktop.Integration;
using Pellowyn.Desktop.Storage;
using Pellowyn.Desktop.Windowing;
using Pellowyn.Engine;
using Pellowyn.Engine.Platform;

namespace Pellowyn.Desktop;

/// <summary>Starts the game on a desktop, or says in one line why it can't.</summary>
internal static class Program
{
    private const int Failure = 1;

    [STAThread]
    private static int Main(string[] arguments)
    {
        if (arguments is [OpenGLProbe.Argument])
        {
            return OpenGLProbe.Run();
        }

        try
        {
            using var folder = new DataFolder(DataFolder.DefaultLocation);
            return PlayIn(folder);
        }
        catch (StartException refusal)
        {
            Console.Error.WriteLine(Refuse(refusal));
            return Failure;
        }
    }

    private static int PlayIn(DataFolder folder)
    {
        var log = new FileLog(folder, Console.Error);
        try
        {
            // The window comes first, so that the player sees something while the content loads.
            using var window = new GameWindow(log);
            Play(window, folder, log);
            return 0;
        }
        catch (Exception exception)
        {
            log.Write(LogLevel.Error, exception is StartException or ContentException ? Refuse(exception) : exception.ToString());
            return Failure;
        }
    }

    private static void Play(GameWindow window, DataFolder folder, ILog log)
    {
        var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
        var device = new DesktopDevice(folder, new SafeLinks(contentFolder), log);
        log.Write(LogLevel.Info, $"Pellowyn {device.AppVersion}, {window.Description}");
        using var runtime = new Runtime(new RuntimeOptions(device, log, TimeProvider.System, Random.Shared.Next()));
        using var loop = new GameLoop(window, runtime, log);
        loop.Run(contentFolder, device);
    }

    private static string Refuse(Exception reason) => $"Pellowyn can't start. {reason.Message.ReplaceLineEndings(" ")}";
}
