/*
 * Loads and saves the walkable surface as one compressed stream. Write puts out header, patches,
 * portals and heights, and Read must take them back in that order, because only the header's
 * counts tell where each array ends. Read checks the indices that patches and portals hold before
 * it builds the object, since the lookups rely on them.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmora.Engine;

// The file: a header, then the patches, portals and heights as they lie in memory, compressed with a checksum.
public sealed partial class NavigationData
{
    // "NAV" and the version of the layout.
    const uint Signature = 0x01_56_41_4E;
    /// <summary>
    /// Counted in bytes, since ReadArray divides it by the size of an entry: 67,108,864 bytes at
    /// most per array.
    /// </summary>
    const int MaxEntries = 1 << 26;

    /// <exception cref="InvalidDataException">The stream holds something else, or is damaged.</exception>
    public static NavigationData Read(Stream stream)
    {
        try
        {
            using var content = new ZLibStream(stream, CompressionMode.Decompress, leaveOpen: true);
            var header = ReadArray<Header>(content, 1)[0];
            Require(header.Signature == Signature);
            var readPatches = ReadArray<Patch>(content, header.Patches);
            var readPortals = ReadArray<Portal>(content, header.Portals);
            byte[] readHeights = FromDifferences(ReadArray<byte>(content, header.Cells));
            // Nothing may follow the heights; ReadByte returns −1 at the end.
            Require(content.ReadByte() < 0);
            Require(Array.TrueForAll(readPatches, patch => Fits(patch, header)));
            // The cast turns a negative index into a huge one, −1 into 4,294,967,295, so one
            // comparison covers both ends.
            Require(Array.TrueForAll(readPortals, portal => (uint)portal.Neighbour < readPatches.Length));
            return new NavigationData(header.Origin, readPatches, readPortals, readHeights);
        }
        catch (EndOfStreamException error)
        {
            throw new InvalidDataException("The navigation data is cut short.", error);
        }
    }

    public void Write(Stream stream)
    {
        using var content = new ZLibStream(stream, CompressionLevel.Optimal, leaveOpen: true);
        content.Write(
            MemoryMarshal.AsBytes([new Header(Signature, origin, patches.Length, portals.Length, heights.Length)])
        );
        content.Write(MemoryMarshal.AsBytes(patches.AsSpan()));
        content.Write(MemoryMarshal.AsBytes(portals.AsSpan()));
        content.Write(ToDifferences(heights));
    }

    // Along a slope every height is new, but the differences between them repeat and so compress well.
    static byte[] ToDifferences(byte[] values) =>
        [.. values.Select((value, i) => (byte)(i > 0 ? value - values[i - 1] : value))];

    /// <summary>
    /// Works in place, adding to each value the one before, already restored. Bytes wrap: 250 then
    /// 4 is stored as 250 and 10, and 250 + 10 gives 4 again.
    /// </summary>
    static byte[] FromDifferences(byte[] values)
    {
        for (int i = 1; i < values.Length; i++)
            values[i] += values[i - 1];
        return values;
    }

    static T[] ReadArray<T>(Stream content, int count)
        where T : unmanaged
    {
        // Tested before the allocation, so that a damaged count cannot claim a huge array.
        Require(count >= 0 && count <= MaxEntries / Unsafe.SizeOf<T>());
        var entries = new T[count];
        content.ReadExactly(MemoryMarshal.AsBytes(entries.AsSpan()));
        return entries;
    }

    /// <summary>
    /// The sums are done in long, because 65,535 × 65,535 cells would overflow an int.
    /// </summary>
    static bool Fits(in Patch patch, in Header header) =>
        patch is { Width: > 0, Depth: > 0, FirstCell: >= 0, FirstPortal: >= 0, PortalCount: >= 0 }
        && patch.FirstCell + (long)patch.Width * patch.Depth <= header.Cells
        && (long)patch.FirstPortal + patch.PortalCount <= header.Portals;

    static void Require(bool sound)
    {
        if (!sound)
            throw new InvalidDataException("This is not navigation data that the game can read.");
    }

    /// <summary>
    /// The order and types of these fields are the file's layout.
    /// </summary>
    readonly record struct Header(uint Signature, Vector2 Origin, int Patches, int Portals, int Cells);
}
