namespace Velmo.Joyloft.Tests;

/// <summary>Sine waves at 0.8 of full scale, made with sox and oggenc.</summary>
internal static class Tones
{
    /// <summary>One second at 22,050 Hz: 440 Hz on the left and 220 Hz on the right.</summary>
    public static byte[] ShortFile => Read("short-tone.ogg");

    /// <summary>Eleven seconds of 440 Hz in mono at 8,000 Hz, which is long enough to be streamed.</summary>
    public static byte[] LongFile => Read("long-tone.ogg");

    public static AudioClip Short(string name = "short") => AudioClip.FromOgg(ShortFile, name)!;

    public static AudioClip Long() => AudioClip.FromOgg(LongFile, "long")!;

    private static byte[] Read(string name) => File.ReadAllBytes(Path.Combine(Repository.Root, "tests", "platform", "Sound", name));
}
