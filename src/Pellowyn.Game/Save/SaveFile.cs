using System.Text.Json;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Platform;

namespace Pellowyn.Save;

/// <summary>The save file and its backup: no write is half done, and no damaged file is overwritten without a copy.</summary>
/// <remarks>A new game begins only when no file holds a usable record, so it never replaces one.</remarks>
internal sealed class SaveFile(string folder, AnimalConfig animalConfig, GachaConfig gachaConfig)
{
    private readonly string _savePath = Path.Combine(folder, "save.bin");
    private readonly string _backupPath = Path.Combine(folder, "save.bin.bak");
    private readonly string _temporaryPath = Path.Combine(folder, "save.bin.tmp");
    private readonly List<string> _toKeepAside = [];
    private bool _isFitForBackup;
    private bool _isRecordInTemporary;

    /// <summary>The saved record, else the newer usable one of the temporary file and the backup; none for a new game.</summary>
    /// <remarks>A damaged record goes on, as far as it can be read, only where none is whole: that beats a new game.</remarks>
    public PlayerModel? Read()
    {
        var data = TryRead(_savePath);
        _isFitForBackup = data is not null;
        if (data is null || IsDamaged(_savePath))
        {
            // A complete temporary file is the record that was being saved when the game stopped, newer than the backup.
            (PlayerModel? Data, string Path)[] records =
                [(data, _savePath), (TryRead(_temporaryPath), _temporaryPath), (TryRead(_backupPath), _backupPath)];
            var (newest, from) = records.Where(record => record.Data is not null).OrderBy(record => IsDamaged(record.Path))
                .FirstOrDefault();
            (data, _isFitForBackup, _isRecordInTemporary) = (newest, from == _savePath, from == _temporaryPath);
            if (data is not null || _toKeepAside.Count > 0)
            {
                Log.Warning(
                    data is null ? "There is no usable backup, so a new game begins."
                    : from == _savePath ? $"No record is whole, so the game goes on from what could be read of {_savePath}."
                    : $"{_savePath} can't be used, so the game goes on from "
                        + (from == _backupPath ? "the backup." : "the record that was being saved."));
            }
        }

        NoteObstacle(_temporaryPath);
        NoteObstacle(_backupPath);
        Attempt("keep a copy of the damaged save", SettleFiles);
        return data;
    }

    /// <summary>Writes the record whole, or logs why it could not.</summary>
    /// <returns>Whether the record reached the file.</returns>
    public bool Write(PlayerModel data) => Attempt("save the game", () =>
    {
        SettleFiles();
        Directory.CreateDirectory(folder);
        using (var stream = RegularFile.Open(_temporaryPath, FileMode.Create, FileAccess.Write))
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

    /// <summary>Whether the file was read and found damaged, or could not be read.</summary>
    private bool IsDamaged(string path) => _toKeepAside.Contains(path);

    private PlayerModel? TryRead(string path)
    {
        if (!Path.Exists(path))
        {
            return null;
        }

        if (!RegularFile.Exists(path))
        {
            Log.Warning($"{path} can't be used: it is not a file.");
            _toKeepAside.Add(path);
            return null;
        }

        try
        {
            List<string> losses = [];
            var data = SaveFormat.Read(RegularFile.ReadAllText(path), animalConfig, gachaConfig, losses);
            if (losses.Count > 0)
            {
                Log.Warning($"{path} was read without {string.Join(", ", losses)}.");
                _toKeepAside.Add(path);
            }

            return data;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} can't be used: {error.Message}");
            _toKeepAside.Add(path);
            return null;
        }
    }

    /// <summary>Notes a folder, a pipe or anything else but a file where a save writes, which would fail every save.</summary>
    private void NoteObstacle(string path)
    {
        if (Path.Exists(path) && !RegularFile.Exists(path) && !_toKeepAside.Contains(path))
        {
            Log.Warning($"{path} is in the way of saving: it is not a file.");
            _toKeepAside.Add(path);
        }
    }

    /// <summary>Puts a record read from the temporary file in its place, then keeps every damaged file aside.</summary>
    /// <remarks>Both come before the temporary file is written again, since it may hold the record.</remarks>
    private void SettleFiles()
    {
        if (_isRecordInTemporary)
        {
            // Moved whole, since its copy would be made by way of the temporary file.
            if (_toKeepAside.Contains(_savePath))
            {
                KeepAside(_savePath, copy: false);
            }

            File.Move(_temporaryPath, _savePath);
            (_isRecordInTemporary, _isFitForBackup) = (false, true);
            if (_toKeepAside.IndexOf(_temporaryPath) is var lossy and >= 0)
            {
                _toKeepAside[lossy] = _savePath;
            }
        }

        _toKeepAside.RemoveAll(path => !Path.Exists(path));

        // The temporary file goes first, since the others are copied by way of it.
        if (_toKeepAside.Remove(_temporaryPath))
        {
            _toKeepAside.Insert(0, _temporaryPath);
        }

        while (_toKeepAside is [var path, ..])
        {
            KeepAside(path, copy: path != _temporaryPath && RegularFile.Exists(path));
        }
    }

    /// <summary>Keeps a copy of a damaged file, or the file itself where it can't be copied or must make way.</summary>
    private void KeepAside(string path, bool copy)
    {
        var name = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"save.damaged-{number}.bin"))
            .First(name => !Path.Exists(name));

        if (copy)
        {
            // By way of the temporary file, or a full disk would gain an empty copy at every attempt.
            File.Copy(path, _temporaryPath, overwrite: true);
            File.Move(_temporaryPath, name);
        }
        else if (Directory.Exists(path))
        {
            Directory.Move(path, name);
        }
        else
        {
            File.Move(path, name);
        }

        _toKeepAside.Remove(path);
        Log.Warning(copy ? $"A copy of {path} is kept as {name}." : $"{path} is kept aside as {name}.");
    }

    private bool Attempt(string goal, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not {goal} in {folder}: {error.Message}");
            return false;
        }
    }
}
