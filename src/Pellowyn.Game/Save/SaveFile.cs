using System.Text.Json;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;

namespace Pellowyn.Save;

/// <summary>The save file and its backup: no write is half done, and no damaged file is overwritten without a copy.</summary>
internal sealed class SaveFile(string folder, AnimalConfig animalConfig)
{
    private readonly string _savePath = Path.Combine(folder, "save.bin");
    private readonly string _backupPath = Path.Combine(folder, "save.bin.bak");
    private readonly string _temporaryPath = Path.Combine(folder, "save.bin.tmp");
    private readonly List<string> _awaitingCopy = [];
    private bool _isFitForBackup;

    /// <summary>The saved record, else the backup's; none for a new game or when neither can be used.</summary>
    public PlayerModel? Read()
    {
        if (!File.Exists(_savePath))
        {
            return null;
        }

        var data = TryRead(_savePath);
        _isFitForBackup = data is not null;
        if (data is null)
        {
            data = File.Exists(_backupPath) ? TryRead(_backupPath) : null;
            Log.Warning(data is null ? "There is no usable backup, so a new game begins." : "The game goes on from the backup.");
        }

        Attempt("keep a copy of the damaged save", CopyDamagedFiles);
        return data;
    }

    public void Write(PlayerModel data) => Attempt("save the game", () =>
    {
        CopyDamagedFiles();
        Directory.CreateDirectory(folder);
        using (var stream = File.Create(_temporaryPath))
        {
            stream.Write(SaveFormat.Write(data));
            stream.Flush(flushToDisk: true);
        }

        if (_isFitForBackup && File.Exists(_savePath))
        {
            File.Replace(_temporaryPath, _savePath, _backupPath);
        }
        else
        {
            File.Move(_temporaryPath, _savePath, overwrite: true);
        }

        _isFitForBackup = true;
    });

    private PlayerModel? TryRead(string path)
    {
        try
        {
            List<string> losses = [];
            var data = SaveFormat.Read(File.ReadAllText(path), animalConfig, losses);
            if (losses.Count > 0)
            {
                Log.Warning($"{path} was read without {string.Join(", ", losses)}.");
                _awaitingCopy.Add(path);
            }

            return data;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} can't be used: {error.Message}");
            _awaitingCopy.Add(path);
            return null;
        }
    }

    private void CopyDamagedFiles()
    {
        _awaitingCopy.RemoveAll(path => !File.Exists(path));
        while (_awaitingCopy is [var path, ..])
        {
            var copy = Enumerable.Range(1, int.MaxValue)
                .Select(number => Path.Combine(folder, $"save.damaged-{number}.bin"))
                .First(name => !File.Exists(name));

            // By way of the temporary file, or a full disk would gain an empty copy at every attempt.
            File.Copy(path, _temporaryPath, overwrite: true);
            File.Move(_temporaryPath, copy);
            _awaitingCopy.RemoveAt(0);
            Log.Warning($"A copy of {path} is kept as {copy}.");
        }
    }

    private void Attempt(string goal, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not {goal} in {folder}: {error.Message}");
        }
    }
}
