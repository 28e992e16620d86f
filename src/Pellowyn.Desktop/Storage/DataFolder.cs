using Pellowyn.Engine.Platform;

namespace Pellowyn.Desktop.Storage;

/// <summary>The folder of the player's files, which one running copy of the game has to itself.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockFile = "running.lock";
    private const string IdentifierFile = "device-id";

    // What opening a locked file reports on Linux, on macOS and on Windows.
    private static readonly int[] LockedCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream? _lock;

    /// <summary>Claims the folder. One that can't be written is no reason not to play.</summary>
    /// <exception cref="StartException">Another copy of the game has it, or it can't be told whether one has.</exception>
    public DataFolder(string location)
    {
        Location = location;
        try
        {
            Directory.CreateDirectory(location);
            var lockPath = PathOf(LockFile);

            // Opening a pipe there would wait for good, and nothing but a file there would keep a second copy out.
            if (Path.Exists(lockPath) && !RegularFile.Exists(lockPath))
            {
                throw new StartException(
                    $"{lockPath} is not a file, and only a file there keeps a second copy off the same progress. "
                    + "Remove it, and start again.");
            }

            // The runtime's own open takes the lock that every copy of the game, older ones too, takes.
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (LockedCodes.Contains(exception.HResult))
        {
            throw new StartException("Another copy is already running.");
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            Trouble = $"The data folder {location} can't be written, so progress won't be kept: {exception.Message}";
        }
    }

    public static string DefaultLocation => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pellowyn");

    public string Location { get; }

    /// <summary>Why the folder can't be written, if it can't.</summary>
    public string? Trouble { get; }

    public string PathOf(string fileName) => Path.Combine(Location, fileName);

    /// <summary>The installation's random identifier, made now if there is none or it is damaged.</summary>
    /// <remarks>Where it can't be kept, as where something other than a file has its place, it lasts for the run.</remarks>
    public string LoadIdentifier(ILog log)
    {
        var path = PathOf(IdentifierFile);
        var fresh = Guid.NewGuid().ToString("N");
        try
        {
            if (Path.Exists(path) && Guid.TryParse(RegularFile.ReadAllText(path), out var kept))
            {
                return kept.ToString("N");
            }

            using var file = new StreamWriter(RegularFile.Open(path, FileMode.Create, FileAccess.Write));
            file.Write(fresh);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            log.Write(LogLevel.Warning, $"The device identifier lasts for this run only: {exception.Message}");
        }

        return fresh;
    }

    public void Dispose() => _lock?.Dispose();

    private static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
