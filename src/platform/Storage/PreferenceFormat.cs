/*
 * Turns a dictionary of boxed values into indented JSON and back; the section an entry stands in,
 * not its text, tells its type, so a float 1, written as "1" under floats, comes back as a float.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Velmo.Platform;

/// <summary>The preferences file: a JSON object with one section for each type of value.</summary>
internal static class PreferenceFormat
{
    private const string Integers = "integers";
    private const string Floats = "floats";
    private const string Strings = "strings";

    /// <summary>
    /// Needs all three sections, even if empty: a missing one throws KeyNotFoundException, which
    /// PreferenceStore treats, like an integer out of range, as a damaged file.
    /// </summary>
    public static Dictionary<string, object> Read(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        Dictionary<string, object> values = [];
        foreach (var entry in document.RootElement.GetProperty(Integers).EnumerateObject())
            values[entry.Name] = entry.Value.GetInt32();
        // ToString gives the text of a JSON string and of a bare number alike, so "0.5" and 0.5
        // both parse.
        foreach (var entry in document.RootElement.GetProperty(Floats).EnumerateObject())
            values[entry.Name] = float.Parse(entry.Value.ToString(), CultureInfo.InvariantCulture);
        foreach (var entry in document.RootElement.GetProperty(Strings).EnumerateObject())
            values[entry.Name] = entry.Value.GetString() ?? "";

        return values;
    }

    public static ReadOnlySpan<byte> Write(KeyValuePair<string, object>[] values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, which must happen before the buffer's span is read.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteSection<int>(Integers, json.WriteNumber);

            // As text, since JSON has no numbers for NaN and the infinities.
            WriteSection<float>(Floats, (key, value) => json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
            WriteSection<string>(Strings, json.WriteString);
            json.WriteEndObject();

            void WriteSection<T>(string name, Action<string, T> write)
            {
                json.WriteStartObject(name);
                foreach (var (key, value) in values)
                {
                    // Each section picks its own type from all the values; one of any other type
                    // is left out without an error.
                    if (value is T typed)
                        write(key, typed);
                }

                json.WriteEndObject();
            }
        }

        return buffer.WrittenSpan;
    }
}
