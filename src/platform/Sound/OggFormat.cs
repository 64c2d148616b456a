using System.Buffers.Binary;

namespace Velmo.Platform;

/// <summary>What the page headers of an Ogg Vorbis file tell without any decoding. A frame is one sample of every channel.</summary>
internal readonly record struct OggFormat(int Channels, int Rate, long Frames)
{
    private const int PageHeaderLength = 27;
    private const int IdentificationLength = 30;
    private const int LastPageFlag = 4;

    /// <summary>Null unless the pages follow each other unbroken, from the Vorbis identification to the one marked as the last.</summary>
    public static OggFormat? Read(ReadOnlySpan<byte> data)
    {
        if (PageLength(data) is null || data[(PageHeaderLength + data[26])..] is not { Length: >= IdentificationLength } packet)
            return null;

        int channels = packet[11], rate = BinaryPrimitives.ReadInt32LittleEndian(packet[12..]);
        if (!packet.StartsWith("\u0001vorbis"u8) || channels is not (1 or 2) || rate is < 4000 or > 192000)
            return null;

        while (PageLength(data) is { } length)
        {
            if ((data[5] & LastPageFlag) != 0)
                return BinaryPrimitives.ReadInt64LittleEndian(data[6..]) is > 0 and var frames ? new(channels, rate, frames) : null;

            data = data[length..];
        }

        return null;
    }

    private static int? PageLength(ReadOnlySpan<byte> data)
    {
        if (data.Length < PageHeaderLength || !data.StartsWith("OggS"u8) || data.Length < PageHeaderLength + data[26])
            return null;

        var segments = data.Slice(PageHeaderLength, data[26]);
        var length = PageHeaderLength + segments.Length;
        foreach (var segment in segments)
            length += segment;

        return length <= data.Length ? length : null;
    }
}
