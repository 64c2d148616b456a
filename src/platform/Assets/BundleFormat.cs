using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Velmo.Platform;

internal enum AssetKind : byte
{
    /// <summary>A JSON object, read by the function that the app lists for the entry's record kind.</summary>
    Record,

    /// <summary>A serialized Skia picture, as large as the entry's width and height say.</summary>
    Drawing,

    /// <summary>A PNG or JPEG file.</summary>
    Pixels,

    /// <summary>An Ogg Vorbis file.</summary>
    Sound,

    /// <summary>UTF-8.</summary>
    Text,
}

/// <summary>One asset as a bundle stores it. A damaged one has no data.</summary>
internal sealed record BundleEntry(
    AssetKind Kind, string Name, byte[] Data, string RecordKind = "", int Width = 0, int Height = 0, bool IsDamaged = false);

/// <summary>
/// The layout of a bundle file: a signature, a checksum of the index, the index with a checksum of each entry, then each entry's bytes
/// in the index's order. Damage to one entry spoils only that entry. The content builder compiles this same file, so that writer and
/// reader cannot drift apart.
/// </summary>
internal static class BundleFormat
{
    private const int HeaderLength = 16;

    private static ReadOnlySpan<byte> Signature => "JOYLOFT2"u8;

    public static byte[] Write(IReadOnlyList<BundleEntry> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(0UL);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write((byte)entry.Kind);
            writer.Write(entry.Name);
            writer.Write(entry.RecordKind);
            writer.Write(entry.Width);
            writer.Write(entry.Height);
            writer.Write(entry.Data.Length);
            writer.Write(Checksum(entry.Data));
        }

        var indexEnd = (int)stream.Length;
        foreach (var entry in entries)
            writer.Write(entry.Data);

        var file = stream.ToArray();
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(Signature.Length), Checksum(file.AsSpan(HeaderLength..indexEnd)));
        return file;
    }

    /// <summary>Entries that are damaged or cut off come back marked so.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a bundle, or its index is damaged.</exception>
    public static BundleEntry[] Read(byte[] file)
    {
        if (file.Length < HeaderLength || !file.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("It is not a bundle.");

        var (index, indexEnd) = ReadIndex(file);
        if (BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(Signature.Length)) != Checksum(file.AsSpan(HeaderLength..indexEnd)))
            throw new InvalidDataException("Its index is damaged or cut short.");

        var entries = new BundleEntry[index.Length];
        long start = indexEnd;
        for (var i = 0; i < index.Length; i++)
        {
            var (entry, length, checksum) = index[i];
            var data = start + length <= file.Length ? file.AsSpan((int)start, length) : [];
            entries[i] = data.Length == length && Checksum(data) == checksum
                ? entry with { Data = data.ToArray() }
                : entry with { IsDamaged = true };
            start += length;
        }

        return entries;
    }

    private static ((BundleEntry Entry, int Length, ulong Checksum)[] Index, int End) ReadIndex(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file, HeaderLength, file.Length - HeaderLength));
        try
        {
            // Each entry takes at least this much of the index, so a lying count cannot make us allocate much.
            const int SmallestIndexEntry = 23;
            var count = reader.ReadInt32();
            if (count < 0 || count > file.Length / SmallestIndexEntry)
                throw new FormatException();

            var index = new (BundleEntry, int, ulong)[count];
            for (var i = 0; i < count; i++)
            {
                var (kind, name, recordKind) = ((AssetKind)reader.ReadByte(), reader.ReadString(), reader.ReadString());
                var (width, height, length) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                index[i] = (new BundleEntry(kind, name, [], recordKind, width, height), length >= 0 ? length : throw new FormatException(),
                    reader.ReadUInt64());
            }

            return (index, HeaderLength + (int)reader.BaseStream.Position);
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            throw new InvalidDataException("Its index is wrong.", exception);
        }
    }

    // FNV-1a over whole words, with a shift that carries damage in a word's high bits down again.
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 0xCBF29CE484222325 ^ (ulong)bytes.Length;
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(bytes))
            hash = (hash ^ (hash >> 32) ^ word) * 0x100000001B3;
        foreach (var rest in bytes[(bytes.Length & ~7)..])
            hash = (hash ^ rest) * 0x100000001B3;
        return hash;
    }
}
