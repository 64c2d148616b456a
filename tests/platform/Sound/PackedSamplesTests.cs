/*
 * Checks that packing 16-bit samples loses nothing and saves space. Samples from Make are added in
 * blocks of BlockFrames frames, channels interleaved, and unpacked by block index for comparison.
 * Only the last block may be shorter.
 */
namespace Velmo.Joyloft.Tests.Platform;

public sealed class PackedSamplesTests
{
    private const int Block = PackedSamples.BlockFrames;

    /// <summary>
    /// Lengths cover whole blocks, a last block of a single frame, and sounds of a few frames in
    /// all.
    /// </summary>
    public static TheoryData<string, int, int> Sounds => new()
    {
        { "silence", 1, 3 * Block },
        { "tone", 2, (2 * Block) + 700 },
        { "noise", 1, Block + 1 },
        { "loudest steps", 2, Block },
        { "clicks in silence", 1, 2 * Block },
        { "tone", 1, 1 },
        { "noise", 2, 3 },
        { "loudest steps", 1, 5 },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sample_comes_back_as_it_went_in_whatever_the_sound_and_length(string sound, int channels, int frames)
    {
        var samples = Make(sound, channels, frames);
        var packed = new PackedSamples(channels, frames);
        foreach (var block in samples.Chunk(Block * channels))
            packed.Add(block);

        var unpacked = new short[samples.Length];
        var buffer = new short[Block * channels];
        for (var (block, at) = (0, 0); block < packed.Count; block++)
        {
            // The count is in samples, not frames, so it is also the distance to the next block's
            // place.
            var count = packed.Unpack(block, buffer);
            buffer.AsSpan(0, count).CopyTo(unpacked.AsSpan(at));
            at += count;
        }

        Assert.Equal(samples, unpacked);
    }

    [Fact]
    public void A_tone_takes_a_fraction_of_its_size_and_a_block_not_yet_added_cannot_be_unpacked()
    {
        // Ten seconds, which are packed into chunks far larger than a block.
        var samples = Make("tone", 1, 220 * Block);
        var packed = new PackedSamples(channels: 1, 221 * Block);
        foreach (var block in samples.Chunk(Block))
            packed.Add(block);

        Assert.InRange(packed.Size, 1, samples.Length * sizeof(short) / 3);
        // Block 220 lies within the room for 221 blocks but was never added, so it must be
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => packed.Unpack(220, new short[Block]));
    }

    private static short[] Make(string sound, int channels, int frames)
    {
        var samples = new short[channels * frames];
        var state = 12345u;
        for (var i = 0; i < samples.Length; i++)
        {
            // The fixed seed and the wrap-around of uint give the same noise in each run.
            state = (state * 1664525) + 1013904223;
            var (frame, channel) = Math.DivRem(i, channels);
            // In "loudest steps" neighbouring samples of a channel differ by 65535, more than a
            // short can hold. An unknown name falls through to the clicks.
            samples[i] = sound switch
            {
                "silence" => 0,
                "tone" => (short)(12000 * Math.Sin(frame * (channel + 1) * 0.031)),
                "noise" => (short)(state >> 16),
                "loudest steps" => frame % 2 == channel % 2 ? short.MaxValue : short.MinValue,
                _ => frame % 997 == 0 ? short.MinValue : (short)0,
            };
        }

        return samples;
    }
}
