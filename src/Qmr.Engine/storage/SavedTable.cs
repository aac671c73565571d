using System.Text.Json;

namespace Qmr.Engine;

/// <summary>
/// Integers, floats and texts by key, kept in a JSON file of the player's folder as <c>"key": { "int": 1 }</c>. Two clients may
/// share the folder: a save writes only what this one changed, over what the file holds at that moment, under a lock.
/// </summary>
internal sealed class SavedTable
{
    /// <summary>How long a save waits for another client's save.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly string _path;
    private readonly HashSet<string> _changed = [];
    private Dictionary<string, object> _values = [];
    private bool _mayWrite = true;

    public SavedTable(string fileName)
    {
        _path = Path.Combine(Application.PersistentFolder, fileName);
        _values = Read() ?? [];
        RemoveDrafts();
    }

    /// <summary>Null stands for no value.</summary>
    public object? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            if (!Equals(this[key], value))
                _changed.Add(key);
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
        }
    }

    /// <summary>The keys whose change is not in the file yet.</summary>
    public IEnumerable<string> Unsaved => _changed;

    public bool IsSaved(string key) => !_changed.Contains(key);

    /// <summary>Why the last save failed, or null when it did not.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Reads the key's value again from the file, where another client may have saved one since; a change here that waits stays.</summary>
    public void Reload(string key)
    {
        if (_changed.Contains(key) || !_mayWrite)
            return;
        var values = Read();
        if (values?.GetValueOrDefault(key) is { } value)
            _values[key] = value;
        else
            _values.Remove(key);
    }

    /// <summary>A failure is logged once, and the changes wait for the next save.</summary>
    /// <param name="holdingBack">Keys whose change must wait, and stays unsaved.</param>
    public void Save(IEnumerable<string>? holdingBack = null)
    {
        var changes = _changed.Except(holdingBack ?? []).ToArray();
        if (changes.Length == 0 || !_mayWrite)
            return;
        try
        {
            PlayerFolder.CreateFolderOf(_path);
            using (FileLock.Take($"{_path}.lock", Patience))
            {
                var values = Read() ?? _values;
                Apply(changes, values);
                AtomicFile.Write(_path, SavedTableFormat.Write(values));
                // From now on this client sees what the other saved too, with its own changes that wait.
                Apply(_changed.Except(changes), values);
                _values = values;
            }
            _changed.ExceptWith(changes);
            Failure = null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            if (Failure is null)
                EngineLog.Error($"{_path} could not be saved, and its changes wait for the next save: {error.Message}");
            Failure = error;
        }
    }

    /// <summary>What saves that were killed left beside the file. Under the lock, no other client is writing one.</summary>
    private void RemoveDrafts()
    {
        try
        {
            AtomicFile.RemoveDrafts(_path, $"{_path}.lock", Patience);
        }
        catch (Exception error) when (IsFileError(error))
        {
            EngineLog.Warning($"The drafts that an earlier save left beside {_path} cannot be removed: {error.Message}");
        }
    }

    private void Apply(IEnumerable<string> changes, Dictionary<string, object> values)
    {
        foreach (var key in changes)
        {
            if (_values.TryGetValue(key, out var value))
                values[key] = value;
            else
                values.Remove(key);
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Null when there is no file, or it was unreadable and has been set aside.</summary>
    private Dictionary<string, object>? Read()
    {
        try
        {
            return File.Exists(_path) ? SavedTableFormat.Read(File.ReadAllBytes(_path)) : null;
        }
        catch (Exception error) when (IsFileError(error) || error is JsonException or InvalidOperationException or FormatException)
        {
            _mayWrite = SetAside(error);
            return null;
        }
    }

    private bool SetAside(Exception cause)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{_path}.unreadable-{number}").First(path => !Path.Exists(path));
        try
        {
            File.Move(_path, aside);
            EngineLog.Error($"{_path} is unreadable and was set aside as {Path.GetFileName(aside)}: {cause.Message}");
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            EngineLog.Error($"{_path} is unreadable and cannot be set aside, so this run's changes are not saved: {cause.Message}");
            return false;
        }
    }
}
