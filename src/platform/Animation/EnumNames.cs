using System.Runtime.CompilerServices;

namespace Velmo.Platform;

/// <summary>The names of an enum's values, made once: naming a value anew makes a string, and boxes it first.</summary>
internal static class EnumNames<T>
    where T : struct, Enum
{
    private static readonly string[] ByNumber = Made();

    /// <summary>Makes the names now, rather than at the first value named.</summary>
    public static void Make() => GC.KeepAlive(ByNumber);

    public static string Of(T value) => Number(value) is var i && i >= 0 && i < ByNumber.Length ? ByNumber[i] : value.ToString();

    private static string[] Made()
    {
        var values = Enum.GetValues<T>();
        var names = new string[values.Length == 0 ? 0 : values.Max(Number) + 1];
        foreach (var value in values)
        {
            if (Number(value) >= 0)
                names[Number(value)] ??= value.ToString();
        }

        return names;
    }

    private static int Number(T value) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, short>(ref value),
        4 => Unsafe.As<T, int>(ref value),
        _ => -1,
    };
}
