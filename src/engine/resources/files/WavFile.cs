/*
 * Converts between SoundData and RIFF/WAVE bytes. Write puts down a header of 44 bytes and then
 * the samples. Read does not count on that layout but has Chunk search for the format and the data
 * by name, so other chunks may stand before or between them. Samples then turns the data into
 * floats, about -1 to 1 where they were whole numbers.
 */
using System.Buffers.Binary;

namespace Velmora.Engine;

/// <summary>Sounds to and from the bytes of a file: written as 16-bit samples, read as 16-bit, 24-bit or floats.</summary>
public static class WavFile
{
    public const string Extension = ".wav";

    const int WholeNumbers = 1;
    const int Floats = 3;
    const int ChunkHeaderBytes = 8;
    const int RiffHeaderBytes = 12;
    const int FormatBytes = 16;

    public static byte[] Write(SoundData sound)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var dataBytes = sound.Samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // The size of what follows this field, which is the file less 8 bytes: 10 bytes of samples
        // make it 46, in a file of 54.
        writer.Write(RiffHeaderBytes + ChunkHeaderBytes + FormatBytes + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write((short)WholeNumbers);
        writer.Write((short)sound.Channels);
        writer.Write(sound.SampleRate);
        writer.Write(sound.SampleRate * sound.Channels * sizeof(short));
        writer.Write((short)(sound.Channels * sizeof(short)));
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Beyond -1 to 1 a sample would not fit a short, so it is clipped; 1 becomes 32767 and -1
        // becomes -32767.
        foreach (var sample in sound.Samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return stream.ToArray();
    }

    public static SoundData Read(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith("RIFF"u8))
            throw new InvalidDataException("It is not a WAV file.");

        var format = Chunk(bytes, "fmt "u8);
        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (channels == 0 || sampleRate <= 0 || (encoding, bits) is not ((WholeNumbers, 16 or 24) or (Floats, 32)))
            throw new InvalidDataException("Its samples are in an unknown format.");

        return new SoundData(Samples(Chunk(bytes, "data"u8), bits / 8), sampleRate, channels);
    }

    static float[] Samples(ReadOnlySpan<byte> data, int width)
    {
        // Bytes left over after the last whole sample are ignored.
        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * width, width);
            // Of 24 bits, the last two bytes are the high ones and the lowest is dropped: 12 34 56
            // in hex gives 5634, which is 22068, or about 0.673.
            samples[i] =
                width == sizeof(float)
                    ? BinaryPrimitives.ReadSingleLittleEndian(sample)
                    : BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]) / (float)short.MaxValue;
        }
        return samples;
    }

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var rest = file[RiffHeaderBytes..]; rest.Length >= ChunkHeaderBytes; )
        {
            var body = rest.Slice(ChunkHeaderBytes, BinaryPrimitives.ReadInt32LittleEndian(rest[4..]));
            if (rest.StartsWith(name))
                return body;
            // A body of odd length is followed by a byte of padding: 5 bytes make a step of 8 + 5
            // + 1 = 14.
            rest = rest[(ChunkHeaderBytes + body.Length + body.Length % 2)..];
        }
        throw new InvalidDataException("A chunk is missing.");
    }
}
