using System.Runtime.InteropServices;

namespace Velmo.Platform;

/// <summary>
/// Asks Linux to run the calling thread, and the threads that it starts from then on, in short turns (slices, in the scheduler's
/// words). They get no larger share of the processor, but a short turn is let in ahead of the long turns of whatever else keeps the
/// cores busy. On a loaded machine a thread woken to show a picture otherwise waited up to 4 ms for a core, and the threads that
/// draw for OpenGL did the same, one after another, and the pictures came unevenly. Needs no privilege; older kernels ignore it.
/// </summary>
internal static partial class Punctuality
{
    /// <summary>In nanoseconds: about a tenth of the usual turn on a machine of eight cores or more.</summary>
    public const ulong Slice = 300_000;

    public static void AskForThisThread() => Ask(Slice);

    /// <summary>
    /// Gives the calling thread, and the threads and programs that it starts from then on, the system's usual turns again, as work
    /// that nobody waits to see has them.
    /// </summary>
    public static void ForgoForThisThread() => Ask(0);

    /// <param name="slice">In nanoseconds; zero for the length that the system chooses.</param>
    private static void Ask(ulong slice)
    {
        if (!OperatingSystem.IsLinux() || SetAttributesCall() is not { } call)
            return;

        var attributes = new SchedulingAttributes { Size = (uint)Marshal.SizeOf<SchedulingAttributes>(), Runtime = slice };
        if (Syscall(call, 0, ref attributes, 0) != 0)
            Log.Info($"Punctuality: the system keeps its own turns (error {Marshal.GetLastPInvokeError()}).");
    }

    /// <summary>The number of sched_setattr, which the C library has no function for.</summary>
    private static long? SetAttributesCall() => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 314,
        Architecture.Arm64 => 274,
        _ => null,
    };

    [LibraryImport("libc", EntryPoint = "syscall", SetLastError = true)]
    private static partial int Syscall(long call, int thread, ref SchedulingAttributes attributes, uint flags);

    /// <summary>The kernel's struct sched_attr. Zero is the normal policy, and a runtime under it is the length of a turn.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct SchedulingAttributes
    {
        public uint Size;
        public uint Policy;
        public ulong Flags;
        public int Nice;
        public uint Priority;
        public ulong Runtime;
        public ulong Deadline;
        public ulong Period;
        public uint UtilizationMin;
        public uint UtilizationMax;
    }
}
