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

/// <summary>One asset as a bundle stores it.</summary>
internal sealed record BundleEntry(AssetKind Kind, string Name, byte[] Data, string RecordKind = "", int Width = 0, int Height = 0);

/// <summary>
/// The layout of a bundle file: a signature, a checksum of all that follows, the index, then each entry's bytes in the index's order.
/// The content builder compiles this same file, so that writer and reader cannot drift apart.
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
        }

        foreach (var entry in entries)
            writer.Write(entry.Data);

        var file = stream.ToArray();
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(Signature.Length), Checksum(file.AsSpan(HeaderLength)));
        return file;
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole, undamaged bundle.</exception>
    public static BundleEntry[] Read(byte[] file)
    {
        if (file.Length < HeaderLength || !file.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("It is not a bundle.");
        if (BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(Signature.Length)) != Checksum(file.AsSpan(HeaderLength)))
            throw new InvalidDataException("It is damaged or cut short.");

        using var reader = new BinaryReader(new MemoryStream(file, HeaderLength, file.Length - HeaderLength));
        var unclaimed = file.Length;
        try
        {
            var entries = new BundleEntry[ReadLength()];
            for (var i = 0; i < entries.Length; i++)
            {
                var (kind, name, recordKind) = ((AssetKind)reader.ReadByte(), reader.ReadString(), reader.ReadString());
                var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
                entries[i] = new BundleEntry(kind, name, new byte[ReadLength()], recordKind, width, height);
            }

            foreach (var entry in entries)
                reader.BaseStream.ReadExactly(entry.Data);
            return entries;
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            throw new InvalidDataException("Its index is wrong.", exception);
        }

        // A lying index must not make us allocate much more than the file could hold.
        int ReadLength()
        {
            var length = reader.ReadInt32();
            unclaimed -= length;
            return length >= 0 && unclaimed >= 0 ? length : throw new FormatException();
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
