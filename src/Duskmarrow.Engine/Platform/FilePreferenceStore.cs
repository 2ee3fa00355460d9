using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Duskmarrow.Engine.Platform;

/// <summary>
/// The preference store kept in one file. Values live in memory; <see cref="Save"/> rewrites the whole file
/// atomically when something changed. A damaged file is moved aside and never stops the game from starting.
/// </summary>
/// <remarks>
/// File layout: one ASCII header line "duskmarrow-prefs 1 &lt;sha256 of the body, lowercase hex&gt;" and then the
/// body, UTF-8 JSON {"strings":{name:text},"ints":{name:number}}. The hash catches a torn or bit-rotted body.
/// </remarks>
public sealed class FilePreferenceStore : PreferenceEntries, IKeepsCopies, IThreadPoolWorkItem
{
    public const string Magic = "duskmarrow-prefs";
    public const int FormatVersion = 1;
    public const string DamagedMarker = ".damaged-";
    /// <summary>Far above anything the game writes (a few kilobytes, under a hundred entries); beyond it the store is not ours.</summary>
    public const long MaxStoreBytes = 4 * 1024 * 1024;
    public const int MaxEntries = 10_000;

    private readonly ILog _log;
    private readonly RepeatedLine _saveFailure;
    private bool _backupProblemLogged;

    public string path { get; }

    /// <summary>Where the content came from at start: "main", "backup" or "none" (a fresh store).</summary>
    public string loadedFrom { get; private set; } = "none";

    public FilePreferenceStore(string path, ILog log)
    {
        this.path = Path.GetFullPath(path);
        _log = log;
        _saveFailure = new RepeatedLine(log);
        Load();
    }

    /// <summary>
    /// When true, <see cref="SaveSoon"/> (the frame's save) hands the encoded store to a pool thread, so
    /// the fsyncs and renames cost the frame nothing; <see cref="Save"/> still returns only once written.
    /// </summary>
    public bool writesInBackground { get; set; }

    public override void Save()
    {
        WaitForSaves();
        if (!dirty) return;
        var outcome = Write(path, EncodeEntries());
        if (outcome.error == null) dirty = false;
        Report(outcome);
    }

    public override void SaveSoon()
    {
        if (!writesInBackground)
        {
            Save();
            return;
        }
        Settle();
        if (!dirty) return;
        var bytes = EncodeEntries();
        lock (_gate)
        {
            // A write still waiting is replaced, not queued behind: this content holds all of its changes.
            if (_queued.Length < bytes.Length) _queued = new byte[Math.Max(bytes.Length, _queued.Length * 2)];
            bytes.CopyTo(_queued);
            _queuedLength = bytes.Length;
            _hasQueued = true;
            dirty = false;
            if (!_working)
            {
                _working = true;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
            if (!_waitsAtExit)
            {
                // A crash or an exit that skips the quit hook still lets the write in flight finish, as a
                // save made on the frame would have.
                _waitsAtExit = true;
                AppDomain.CurrentDomain.UnhandledException += (_, _) => FinishWriting();
                AppDomain.CurrentDomain.ProcessExit += (_, _) => FinishWriting();
            }
        }
    }

    public override void WaitForSaves()
    {
        FinishWriting();
        Settle();
    }

    private void FinishWriting()
    {
        lock (_gate)
            while (_working) Monitor.Wait(_gate);
    }

    private bool _waitsAtExit;

    /// <summary>Runs on the writer before each background write: a test slows the disk with it.</summary>
    internal Action? backgroundWriteStarting;

    private readonly object _gate = new();
    private byte[] _queued = [], _writing = [];
    private int _queuedLength;
    private bool _hasQueued, _working;
    private WriteOutcome? _outcome;

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            int length;
            lock (_gate)
            {
                if (!_hasQueued)
                {
                    _working = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                (_writing, _queued) = (_queued, _writing);
                length = _queuedLength;
                _hasQueued = false;
            }
            WriteOutcome outcome;
            try
            {
                backgroundWriteStarting?.Invoke();
                outcome = Write(path, _writing.AsSpan(0, length));
            }
            catch (Exception e)
            {
                // Nothing may escape a pool thread; the game hears of it at its next save.
                outcome = new WriteOutcome(true, e.Message);
            }
            lock (_gate)
            {
                // A later whole write supersedes an earlier failure, but a lost backup is still told.
                bool backupKept = outcome.backupKept && (_outcome?.backupKept ?? true);
                _outcome = outcome with { backupKept = backupKept };
            }
        }
    }

    /// <summary>Tells, on the game's thread, how the last background write went; a failed one leaves the store to be written again.</summary>
    private void Settle()
    {
        WriteOutcome? outcome;
        lock (_gate)
        {
            outcome = _outcome;
            _outcome = null;
        }
        if (outcome is not { } o) return;
        if (o.error != null) dirty = true;
        Report(o);
    }

    private readonly record struct WriteOutcome(bool backupKept, string? error);

    private static WriteOutcome Write(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            return new WriteOutcome(AtomicFile.WriteAllBytes(path, bytes), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new WriteOutcome(true, e.Message);
        }
    }

    private void Report(WriteOutcome outcome)
    {
        if (outcome.error != null)
        {
            // Still dirty: the next save tries again, and the file on disk still holds the last good content.
            _saveFailure.Line($"[Prefs] Could not save {path}: {outcome.error}");
            return;
        }
        _saveFailure.End();
        if (!outcome.backupKept && !_backupProblemLogged)
        {
            _backupProblemLogged = true;
            _log.Line($"[Prefs] Could not keep the backup {AtomicFile.BackupPath(path)}; saving without it");
        }
    }

    // The encoder's own buffers: a save allocates nothing once they have grown to the store's size.
    private readonly ArrayBufferWriter<byte> _body = new(InitialBodyBytes);
    private Utf8JsonWriter? _json;
    private readonly List<string> _sortedKeys = new();
    private byte[] _encoded = [];
    private const int InitialBodyBytes = 32 * 1024, HashBytes = 32, HeaderSpare = 16;

    /// <summary>What <see cref="Encode"/> gives for the current entries, in this store's reused buffers.</summary>
    private ReadOnlySpan<byte> EncodeEntries()
    {
        _sortedKeys.Clear();
        foreach (var k in entries.Keys) _sortedKeys.Add(k);
        _sortedKeys.Sort(StringComparer.Ordinal);
        _body.ResetWrittenCount();
        if (_json == null) _json = new Utf8JsonWriter(_body);
        else _json.Reset(_body);
        var w = _json;
        w.WriteStartObject();
        w.WriteStartObject("strings");
        foreach (var k in _sortedKeys)
            if (entries[k] is string text) w.WriteString(k, text);
        w.WriteEndObject();
        w.WriteStartObject("ints");
        foreach (var k in _sortedKeys)
            if (entries[k] is int n) w.WriteNumber(k, n);
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        var body = _body.WrittenSpan;
        int most = Magic.Length + HeaderSpare + 2 * HashBytes + body.Length;
        if (_encoded.Length < most) _encoded = new byte[Math.Max(most, _encoded.Length * 2)];
        var o = _encoded.AsSpan();
        int at = Encoding.ASCII.GetBytes(Magic, o);
        o[at++] = (byte)' ';
        Utf8Formatter.TryFormat(FormatVersion, o[at..], out int digits);
        at += digits;
        o[at++] = (byte)' ';
        Span<byte> hash = stackalloc byte[HashBytes];
        SHA256.HashData(body, hash);
        Convert.TryToHexStringLower(hash, o.Slice(at, 2 * HashBytes), out int hex);
        at += hex;
        o[at++] = (byte)'\n';
        body.CopyTo(o[at..]);
        return o[..(at + body.Length)];
    }

    private void Load()
    {
        FinishInterruptedSave();
        var backupPath = AtomicFile.BackupPath(path);
        int torn = AtomicFile.RemoveStaleTemps(path);
        if (torn > 0 && !File.Exists(path) && !File.Exists(backupPath))
            _log.Line($"[Prefs] Found only an unfinished first save of {path}; starting from the defaults");
        var main = Read(path);
        if (main.entries != null)
        {
            Restore(main.entries);
            loadedFrom = "main";
            return;
        }
        if (main.problem != null) SetAside(path, main.problem);

        var backup = Read(backupPath);
        if (backup.entries != null)
        {
            Restore(backup.entries);
            loadedFrom = "backup";
            // Writes the main file again at the first save even if nothing changes before it.
            dirty = true;
            _log.Line($"[Prefs] Restored the store from its backup {backupPath}");
            return;
        }
        if (backup.problem != null) SetAside(backupPath, backup.problem);
        if (main.problem != null || backup.problem != null)
            _log.Line("[Prefs] No readable store; starting from the defaults");
    }

    /// <summary>
    /// A temporary file that verifies is a whole save that was cut short before its rename: it is newer than
    /// the main file and the backup, so it takes their place as the write itself would have done.
    /// </summary>
    private void FinishInterruptedSave()
    {
        var folder = Path.GetDirectoryName(path);
        if (folder == null || !Directory.Exists(folder)) return;
        string? newest = null;
        var newestTime = DateTime.MinValue;
        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, Path.GetFileName(path) + AtomicFile.TempMarker + "*"))
            {
                if (Read(temp).entries == null) continue;
                var time = File.GetLastWriteTimeUtc(temp);
                if (newest != null && time <= newestTime) continue;
                newest = temp;
                newestTime = time;
            }
            if (newest == null) return;
            if (File.Exists(path)) File.Move(path, AtomicFile.BackupPath(path), overwrite: true);
            File.Move(newest, path, overwrite: true);
            _log.Line($"[Prefs] Finished a save that was cut short, from {newest}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Line($"[Prefs] Could not finish a save that was cut short: {e.Message}");
        }
    }

    public string? KeepCopy(string label)
    {
        WaitForSaves();
        var source = loadedFrom == "backup" ? AtomicFile.BackupPath(path) : path;
        var target = $"{path}.{label}-{Stamp()}";
        try
        {
            if (!File.Exists(source)) return null;
            File.Copy(source, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Line($"[Prefs] Could not copy {source} aside: {e.Message}");
            return null;
        }
    }

    private static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);

    private void SetAside(string file, string problem)
    {
        var stamp = Stamp();
        var target = file + DamagedMarker + stamp;
        for (int n = 1; File.Exists(target); n++) target = file + DamagedMarker + stamp + "-" + n;
        try
        {
            File.Move(file, target);
            _log.Line($"[Prefs] {file} is damaged ({LogText.Cut(problem)}); moved it aside to {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Line($"[Prefs] {file} is damaged ({LogText.Cut(problem)}) and could not be moved aside: {e.Message}");
        }
    }

    /// <summary>The file's entries, or the reason it cannot be used; both null when there is no file.</summary>
    private static (Dictionary<string, object>? entries, string? problem) Read(string file)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return (null, null);
            var (read, refused) = RegularFile.Read(file, MaxStoreBytes);
            if (read == null) return (null, refused);
            bytes = read;
        }
        catch (FileNotFoundException)
        {
            return (null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "unreadable: " + e.Message);
        }
        return TryDecode(bytes, out var entries, out var problem) ? (entries, null) : (null, problem);
    }

    public static byte[] Encode(IReadOnlyDictionary<string, object> entries)
    {
        var body = new MemoryStream();
        using (var w = new Utf8JsonWriter(body))
        {
            w.WriteStartObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
                if (v is string s) w.WriteString(k, s);
            w.WriteEndObject();
            w.WriteStartObject("ints");
            foreach (var (k, v) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
                if (v is int i) w.WriteNumber(k, i);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        var bodyBytes = body.ToArray();
        var header = Encoding.ASCII.GetBytes($"{Magic} {FormatVersion} {Convert.ToHexStringLower(SHA256.HashData(bodyBytes))}\n");
        return [.. header, .. bodyBytes];
    }

    public static bool TryDecode(byte[] bytes, out Dictionary<string, object> entries, out string problem)
    {
        entries = new Dictionary<string, object>(StringComparer.Ordinal);
        int newline = Array.IndexOf(bytes, (byte)'\n');
        if (newline < 0 || newline > 200) return Fail("no header line", out problem);
        var header = Encoding.ASCII.GetString(bytes, 0, newline).Split(' ');
        if (header.Length != 3 || header[0] != Magic) return Fail("not a preference store", out problem);
        if (header[1] != FormatVersion.ToString(System.Globalization.CultureInfo.InvariantCulture))
            return Fail($"unknown format version {header[1]}", out problem);
        var body = bytes.AsSpan(newline + 1);
        if (!string.Equals(header[2], Convert.ToHexStringLower(SHA256.HashData(body)), StringComparison.Ordinal))
            return Fail("checksum mismatch: torn or altered", out problem);
        try
        {
            using var doc = JsonDocument.Parse(body.ToArray());
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("strings", out var strings) || strings.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("ints", out var ints) || ints.ValueKind != JsonValueKind.Object)
                return Fail("body lacks its sections", out problem);
            if (strings.EnumerateObject().Count() + ints.EnumerateObject().Count() > MaxEntries)
                return Fail($"more than {MaxEntries} entries", out problem);
            foreach (var p in strings.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) return Fail($"entry {p.Name} is not text", out problem);
                entries[p.Name] = p.Value.GetString()!;
            }
            foreach (var p in ints.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var n))
                    return Fail($"entry {p.Name} is not a 32-bit integer", out problem);
                if (!entries.TryAdd(p.Name, n)) return Fail($"entry {p.Name} is both text and integer", out problem);
            }
        }
        catch (JsonException e)
        {
            return Fail("malformed body: " + e.Message, out problem);
        }
        problem = "";
        return true;
    }

    private static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }
}
