using System.Runtime.CompilerServices;

namespace Velmo.Platform;

/// <summary>
/// 16-bit samples kept without loss in a fraction of their size: a block's samples are each foretold from the few before them, and
/// only the misses are kept, in codes as short as they run small. A minute of the app's music takes 1 to 1.4 MB, against 5 MB.
/// One thread adds blocks, which another can unpack meanwhile, up to the last added, into memory of its own: unpacking allocates
/// nothing.
/// </summary>
internal sealed class PackedSamples
{
    /// <summary>In frames: about a twentieth of a second.</summary>
    public const int BlockFrames = 2048;

    /// <summary>The parts of a channel's block that each have a code length of their own, as the music gets louder or quieter.</summary>
    private const int Parts = 8;

    /// <summary>Large enough that the runtime leaves a chunk where it is when it collects, small enough that the last one wastes little.</summary>
    private const int ChunkBytes = 128 * 1024;

    /// <summary>A miss at least this many times its part's code unit is kept whole, after as many zeros.</summary>
    private const int Escape = 24;

    /// <summary>A whole miss: from three samples of 16 bits a miss is at most eight times as large, and its sign takes a bit.</summary>
    private const int WholeBits = 20;

    private const int OrderBits = 2, UnitBits = 5, FrameBits = 11, SampleBits = 16;

    /// <summary>
    /// The largest block, should every miss be kept whole: its header, and for each of at most two channels its order, start, units
    /// and misses, and the bytes that a reader may look ahead.
    /// </summary>
    private static readonly int LargestBlockBytes =
        ((FrameBits + (((OrderBits + (3 * SampleBits) + (Parts * UnitBits)) + (BlockFrames * (Escape + 1 + WholeBits))) * 2)) / 8) + 8;

    private readonly int channels;
    private readonly byte[]?[] chunks;

    /// <summary>For each block, the chunk that holds it, above the place in the chunk where it starts.</summary>
    private readonly long[] places;

    /// <summary>The adding thread's own: a block's samples of one channel, their misses, and the block as it is written.</summary>
    private readonly int[] channel = new int[BlockFrames], misses = new int[BlockFrames];
    private readonly byte[] written;

    private int chunk = -1, used = ChunkBytes, count;

    /// <param name="frames">The most that will be added.</param>
    public PackedSamples(int channels, long frames)
    {
        this.channels = channels is 1 or 2 ? channels : throw new ArgumentOutOfRangeException(nameof(channels));
        var blocks = (int)((frames + BlockFrames - 1) / BlockFrames);
        places = new long[blocks];
        chunks = new byte[]?[(((long)blocks * LargestBlockBytes) / ChunkBytes) + 2];
        written = new byte[LargestBlockBytes];
    }

    /// <summary>How many blocks have been added.</summary>
    public int Count => count;

    /// <summary>The memory that the blocks take, in bytes.</summary>
    public long Size => chunks.Sum(data => data?.LongLength ?? 0);

    /// <summary>Adds a block of interleaved samples: <see cref="BlockFrames"/> frames, or fewer for the last.</summary>
    public void Add(ReadOnlySpan<short> samples)
    {
        var frames = samples.Length / channels;
        if (frames is 0 or > BlockFrames || frames * channels != samples.Length || count == places.Length)
            throw new ArgumentException("A block holds whole frames, up to its size, and no more blocks than were said.");

        var bits = new BitWriter(written);
        bits.Put((uint)(frames - 1), FrameBits);
        for (var at = 0; at < channels; at++)
        {
            for (var frame = 0; frame < frames; frame++)
                channel[frame] = samples[(frame * channels) + at];

            Pack(channel.AsSpan(0, frames), ref bits);
        }

        var length = bits.Finish();
        if (used + length > ChunkBytes)
            (chunks[++chunk], used) = (new byte[ChunkBytes + sizeof(ulong)], 0);

        written.AsSpan(0, length).CopyTo(chunks[chunk].AsSpan(used));
        places[count] = ((long)chunk << 32) | (uint)used;
        used += length;
        Volatile.Write(ref count, count + 1);
    }

    /// <summary>Unpacks one of the blocks added so far into interleaved samples, and returns how many there are.</summary>
    public int Unpack(int block, Span<short> samples)
    {
        if ((uint)block >= (uint)Volatile.Read(ref count))
            throw new ArgumentOutOfRangeException(nameof(block));

        // All in one method, so that the reader's state can stay in registers: this runs on the device's thread.
        var bits = new BitReader(chunks[(int)(places[block] >> 32)]!, (int)places[block]);
        var frames = (int)bits.Take(FrameBits) + 1;
        for (var at = 0; at < channels; at++)
        {
            var order = (int)bits.Take(OrderBits);

            // The guess of each order, as so many times each of the last three samples.
            var (timesA, timesB, timesC) = order switch { 0 => (0, 0, 0), 1 => (1, 0, 0), 2 => (2, -1, 0), _ => (3, -3, 1) };
            int a = 0, b = 0, c = 0;
            for (var i = 0; i < order; i++)
            {
                (c, b, a) = (b, a, (short)bits.Take(SampleBits));
                samples[(i * channels) + at] = (short)a;
            }

            for (var part = 0; part < Parts; part++)
            {
                var (start, end) = (PartStart(part, frames, order), PartStart(part + 1, frames, order));
                var unit = (int)bits.Take(UnitBits);
                for (var i = start; i < end; i++)
                {
                    var zeros = bits.Zeros();
                    var value = zeros < Escape ? ((uint)zeros << unit) | bits.Take(unit) : bits.Take(WholeBits);
                    var miss = (int)(value >> 1) ^ -(int)(value & 1);
                    (c, b, a) = (b, a, (timesA * a) + (timesB * b) + (timesC * c) + miss);
                    samples[(i * channels) + at] = (short)a;
                }
            }
        }

        return frames * channels;
    }

    /// <summary>The order of the guess that misses least, from 0, none, to 3, a curve through the three samples before.</summary>
    private static int ChooseOrder(ReadOnlySpan<int> samples)
    {
        Span<long> totals = stackalloc long[4];
        for (var i = 3; i < samples.Length; i++)
        {
            for (var order = 0; order < 4; order++)
                totals[order] += Math.Abs(samples[i] - Guess(samples, i, order));
        }

        var best = 0;
        for (var order = 1; order < 4; order++)
            best = totals[order] < totals[best] ? order : best;

        return best;
    }

    private static int Guess(ReadOnlySpan<int> samples, int i, int order) => order switch
    {
        0 => 0,
        1 => samples[i - 1],
        2 => (2 * samples[i - 1]) - samples[i - 2],
        _ => (3 * samples[i - 1]) - (3 * samples[i - 2]) + samples[i - 3],
    };

    /// <summary>The first of a part's misses; the first of the first part are the block's own start, kept whole.</summary>
    private static int PartStart(int part, int frames, int order) => Math.Max(order, part * frames / Parts);

    /// <summary>The code unit, in bits, that keeps a part's misses, folded to counts from zero, shortest.</summary>
    private static int ChooseUnit(ReadOnlySpan<int> folded)
    {
        if (folded.IsEmpty)
            return 0;

        long sum = 0;
        foreach (var value in folded)
            sum += value;

        var guess = Math.Clamp(63 - BitOperations.LeadingZeroCount((ulong)Math.Max(1, sum / folded.Length)), 0, WholeBits);
        var (best, least) = (guess, long.MaxValue);
        for (var unit = Math.Max(0, guess - 1); unit <= Math.Min(WholeBits, guess + 1); unit++)
        {
            long length = 0;
            foreach (var value in folded)
                length += (value >> unit) < Escape ? (value >> unit) + 1 + unit : Escape + 1 + WholeBits;

            (best, least) = length < least ? (unit, length) : (best, least);
        }

        return best;
    }

    private void Pack(ReadOnlySpan<int> samples, ref BitWriter bits)
    {
        var order = samples.Length > 3 ? ChooseOrder(samples) : 0;
        bits.Put((uint)order, OrderBits);
        for (var i = 0; i < order; i++)
            bits.Put((ushort)samples[i], SampleBits);

        // Misses are folded to counts from zero, the small either way first: 0, -1, 1, -2, 2 and on.
        for (var i = order; i < samples.Length; i++)
        {
            var miss = samples[i] - Guess(samples, i, order);
            misses[i] = (miss << 1) ^ (miss >> 31);
        }

        for (var part = 0; part < Parts; part++)
        {
            var (start, end) = (PartStart(part, samples.Length, order), PartStart(part + 1, samples.Length, order));
            var folded = misses.AsSpan(start, Math.Max(0, end - start));
            var unit = ChooseUnit(folded);
            bits.Put((uint)unit, UnitBits);
            foreach (var value in folded)
            {
                if ((value >> unit) < Escape)
                {
                    bits.PutZeros(value >> unit);
                    bits.Put(1, 1);
                    bits.Put((uint)value & ((1u << unit) - 1), unit);
                }
                else
                {
                    bits.PutZeros(Escape);
                    bits.Put(1, 1);
                    bits.Put((uint)value, WholeBits);
                }
            }
        }
    }

    /// <summary>Writes bits from the most significant down.</summary>
    private ref struct BitWriter(byte[] data)
    {
        private ulong pending;
        private int pendingBits, length;

        /// <param name="count">At most 32.</param>
        public void Put(uint value, int count)
        {
            if (count == 0)
                return;

            pending |= (ulong)value << (64 - pendingBits - count);
            pendingBits += count;
            for (; pendingBits >= 8; pendingBits -= 8, pending <<= 8)
                data[length++] = (byte)(pending >> 56);
        }

        public void PutZeros(int count) => Put(0, count);

        /// <summary>Returns the length in bytes, the last one filled out with zeros.</summary>
        public int Finish()
        {
            if (pendingBits > 0)
                Put(0, 8 - pendingBits);

            return length;
        }
    }

    /// <summary>Reads what <see cref="BitWriter"/> wrote; a chunk has a few bytes to spare at its end for it to look ahead.</summary>
    private ref struct BitReader(byte[] data, int start)
    {
        private ulong held;
        private int heldBits, next = start;

        /// <param name="count">At most 32.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Take(int count)
        {
            if (count == 0)
                return 0;

            Fill();
            var value = (uint)(held >> (64 - count));
            (held, heldBits) = (held << count, heldBits - count);
            return value;
        }

        /// <summary>Reads zeros up to a one, which it takes too, and returns how many.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int Zeros()
        {
            Fill();
            var zeros = BitOperations.LeadingZeroCount(held);
            (held, heldBits) = (held << (zeros + 1), heldBits - zeros - 1);
            return zeros;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Fill()
        {
            for (; heldBits <= 56; heldBits += 8)
                held |= (ulong)data[next++] << (56 - heldBits);
        }
    }
}
