/*
 * Turns the bytes of a WAV file into a playable clip. FromWav checks the file header, finds the
 * format and data chunks, and rejects whatever is not 16-bit PCM in one or two channels. The clip
 * then keeps a view of the data chunk instead of a copy, so the array given to FromWav must not
 * change afterwards.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quiddlet.Engine;

/// <summary>A sound: 16-bit samples, mono or interleaved stereo.</summary>
public sealed class AudioClip
{
    private const int PcmFormat = 1;
    private const int ChunkHeaderBytes = 8;

    private readonly ReadOnlyMemory<byte> _data;

    private AudioClip(string name, int sampleRate, int channels, ReadOnlyMemory<byte> data) =>
        (Name, SampleRate, Channels, _data) = (name, sampleRate, channels, data);

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A frame is one sample for each channel.</summary>
    internal int FrameCount => _data.Length / (sizeof(short) * Channels);

    /// <summary>
    /// Reinterprets the stored bytes in place; a stereo clip alternates left and right, so frame n
    /// starts at index n * Channels.
    /// </summary>
    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(_data.Span);

    /// <summary>The clip of that resource name, or null when there is none.</summary>
    public static AudioClip? Load(string name) => Resources.LoadBytes(name) is { } wav ? FromWav(name, wav) : null;

    /// <exception cref="InvalidDataException">The bytes are not a mono or stereo 16-bit PCM WAV file.</exception>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        // The first 12 bytes are the RIFF tag, a size that is not checked here, and the WAVE tag;
        // the chunks follow.
        if (wav.Length < 12 || !wav.AsSpan().StartsWith("RIFF"u8) || !wav.AsSpan(8).StartsWith("WAVE"u8))
            throw new InvalidDataException($"{name} is not a WAV file.");

        var format = FindChunk(wav, "fmt "u8).Span;
        var data = FindChunk(wav, "data"u8);
        if (format.Length < 16)
            throw new InvalidDataException($"{name} does not state its format.");

        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bitsPerSample = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat || bitsPerSample != 16 || channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException($"{name} is not mono or stereo 16-bit PCM.");

        var clip = new AudioClip(name, sampleRate, channels, data);
        // FrameCount rounds down to whole frames, so a missing data chunk, or one shorter than a
        // frame, ends up here as zero.
        return clip.FrameCount > 0 ? clip : throw new InvalidDataException($"{name} has no samples.");
    }

    private static ReadOnlyMemory<byte> FindChunk(byte[] wav, ReadOnlySpan<byte> id)
    {
        for (var offset = 12; offset + ChunkHeaderBytes <= wav.Length;)
        {
            var start = offset + ChunkHeaderBytes;
            // A stated size beyond the end of the file is cut to the bytes that are left, which
            // also keeps it within an int.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(offset + 4)), wav.Length - start);
            if (wav.AsSpan(offset).StartsWith(id))
                return wav.AsMemory(start, size);
            // Chunks are padded to an even length: one of 5 bytes is followed by a filler byte, so
            // the next header is 6 bytes on.
            offset = start + size + size % 2;
        }
        // An empty result makes the caller's length checks fail, so a missing chunk needs no test
        // of its own.
        return default;
    }
}
