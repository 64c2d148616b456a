using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace Velmo.Platform;

/// <summary>
/// The priorities of the threads that the sound passes through. SDL raises its own device thread, but the sound server's
/// client library runs two more on the way: its main loop, at normal priority, and SDL's watch for new devices, at the lowest,
/// which wakes at every request for sound and takes the lock that the other two share. On a busy machine it waited for a core
/// while holding that lock, and the music stopped for up to two seconds at a time. Raising needs the right to do so, or a
/// RealtimeKit service, which SDL asks for when the system refuses.
/// </summary>
internal static class SoundThreads
{
    /// <summary>The ordinary time-shared policy, at which SDL keeps its own device thread unless asked for real time.</summary>
    private const int SchedOther = 0;

    /// <summary>SDL names the threads of its PulseAudio driver so; other drivers keep theirs within the device thread.</summary>
    private const string ServerClientPrefix = "Pulse";

    /// <summary>Gives the calling thread the priority above normal that work feeding the sound needs, a little ahead of it.</summary>
    public static void RaiseCurrent(string name)
    {
        if (!SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_HIGH))
            Log.Warning($"SoundThreads: the {name} keeps its normal priority: {SDL_GetError()}");
    }

    /// <summary>Gives the sound server's client threads the device thread's priority. Returns the names of those it raised.</summary>
    public static List<string> RaiseServerClient()
    {
        List<string> raised = [];
        if (!OperatingSystem.IsLinux())
            return raised;

        foreach (var (id, name) in Threads())
        {
            if (!name.StartsWith(ServerClientPrefix, StringComparison.Ordinal))
                continue;

            if (SDL_SetLinuxThreadPriorityAndPolicy(id, (int)SDL_ThreadPriority.SDL_THREAD_PRIORITY_TIME_CRITICAL, SchedOther))
                raised.Add(name);
            else
                Log.Warning($"SoundThreads: the sound server's thread {name} keeps its priority: {SDL_GetError()}");
        }

        return raised;
    }

    /// <summary>The ids and names of this process's threads, as the system lists them.</summary>
    internal static IEnumerable<(long Id, string Name)> Threads()
    {
        foreach (var folder in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string name;
            try
            {
                name = File.ReadAllText(Path.Combine(folder, "comm")).TrimEnd('\n');
            }
            catch (IOException)
            {
                continue; // The thread has ended.
            }

            yield return (long.Parse(Path.GetFileName(folder), CultureInfo.InvariantCulture), name);
        }
    }
}
