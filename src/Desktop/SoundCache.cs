using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// Keeps the rendered sound bank in the data directory's cache, so a start after the first reads
/// its 10 MB of samples (a few milliseconds) instead of synthesizing them on every core while the
/// splash shows. The file is keyed by the builds of the code that makes the sounds (a new build
/// renders and writes it again) and ends with a checksum; a damaged, stale or partial file is
/// rendered over. Written in the background once rendered.
/// </summary>
public sealed class SoundCache : SoundBank.IStore
{
    /// <summary>The cache file's name.</summary>
    public const string FileName = "sounds.cache";
    static readonly byte[] Magic = Encoding.ASCII.GetBytes("PSSOUND1");

    readonly string path;
    readonly Logger log;

    /// <summary>The write under way (null: none); true when the file was written.</summary>
    public Task<bool> Saving { get; private set; }

    /// <summary>A cache in a directory (made when it is written).</summary>
    public SoundCache(string directory, Logger log)
    {
        path = Path.Combine(directory, FileName);
        this.log = log;
    }

    // The sounds' recipes live in the game's code and the synthesizer in the platform's: either rebuilt, the sounds may differ.
    static byte[] Key()
    {
        var key = new byte[32];
        typeof(SoundBank).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(key);
        typeof(AudioClip).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(key.AsSpan(16));
        return key;
    }

    /// <inheritdoc/>
    public Dictionary<string, AudioClip> Load(IReadOnlyCollection<string> names)
    {
        var clock = Stopwatch.StartNew();
        Dictionary<string, AudioClip> clips;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            clips = Read(file, names);
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { clips = null; }
        if (clips == null) log?.Info($"sounds: the cache {path} is stale or damaged; rendering");
        else log?.Info($"sounds: {clips.Count} clips from the cache in {clock.Elapsed.TotalSeconds:0.000} s");
        return clips;
    }

    /// <summary>The clips of a cache file when it is whole, of this build and holds exactly these names; else null.</summary>
    public static Dictionary<string, AudioClip> Read(Stream stream, IReadOnlyCollection<string> names)
    {
        if (!BitConverter.IsLittleEndian) return null;
        var hash = new XxHash64();
        var head = new byte[Magic.Length + 32 + 4];
        if (!Take(stream, head, hash)) return null;
        if (!head.AsSpan(0, Magic.Length).SequenceEqual(Magic) || !head.AsSpan(Magic.Length, 32).SequenceEqual(Key())) return null;
        int count = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(Magic.Length + 32));
        if (count != names.Count) return null;
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var clips = new Dictionary<string, AudioClip>(count, StringComparer.Ordinal);
        var entry = new byte[12];
        long left = stream.Length - stream.Position;
        for (int i = 0; i < count; i++)
        {
            if (!Take(stream, entry, hash)) return null;
            int nameBytes = BinaryPrimitives.ReadInt32LittleEndian(entry);
            int frequency = BinaryPrimitives.ReadInt32LittleEndian(entry.AsSpan(4));
            int samples = BinaryPrimitives.ReadInt32LittleEndian(entry.AsSpan(8));
            // Sizes beyond what is left in the file are damage, not something to allocate.
            if (nameBytes < 0 || nameBytes > 256 || samples < 0 || frequency <= 0 || nameBytes + 2L * samples > left) return null;
            var nameRaw = new byte[nameBytes];
            if (!Take(stream, nameRaw, hash)) return null;
            string name = Encoding.UTF8.GetString(nameRaw);
            if (!wanted.Contains(name) || clips.ContainsKey(name)) return null;
            var pcm = new short[samples];
            if (!Take(stream, MemoryMarshal.AsBytes(pcm.AsSpan()), hash)) return null;
            clips.Add(name, AudioClip.FromPcm(name, pcm, frequency));
        }
        var sum = new byte[8];
        if (stream.ReadAtLeast(sum, 8, throwOnEndOfStream: false) != 8 || stream.ReadByte() != -1) return null;
        return BinaryPrimitives.ReadUInt64LittleEndian(sum) == hash.GetCurrentHashAsUInt64() ? clips : null;
    }

    static bool Take(Stream stream, Span<byte> into, XxHash64 hash)
    {
        if (stream.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) != into.Length) return false;
        hash.Append(into);
        return true;
    }

    /// <inheritdoc/>
    public void Save(IReadOnlyDictionary<string, AudioClip> clips)
    {
        if (!BitConverter.IsLittleEndian) return;
        Saving = Task.Run(() =>
        {
            string part = path + ".part";
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path));
                using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
                    Write(file, clips);
                File.Move(part, path, overwrite: true);
                log?.Info($"sounds: {clips.Count} clips cached in {path}");
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log?.Warn($"sounds: the cache {path} could not be written ({IoWords.Explain(ex)}); the next start renders again");
                try { File.Delete(part); } catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
                return false;
            }
        });
    }

    /// <summary>Writes clips as a cache file.</summary>
    public static void Write(Stream stream, IReadOnlyDictionary<string, AudioClip> clips)
    {
        var hash = new XxHash64();
        void Put(ReadOnlySpan<byte> bytes) { hash.Append(bytes); stream.Write(bytes); }
        var number = new byte[4];
        void PutInt(int v) { BinaryPrimitives.WriteInt32LittleEndian(number, v); Put(number); }
        Put(Magic);
        Put(Key());
        PutInt(clips.Count);
        foreach (var (name, clip) in clips)
        {
            var nameBytes = Encoding.UTF8.GetBytes(name);
            PutInt(nameBytes.Length);
            PutInt(clip.frequency);
            PutInt(clip.samples);
            Put(nameBytes);
            Put(MemoryMarshal.AsBytes(clip.Pcm.Span));
        }
        var sum = new byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(sum, hash.GetCurrentHashAsUInt64());
        stream.Write(sum);
    }
}
