/*
 * Checks on Linux, in a privileged process, that SoundThreads.RaiseServerClient raises a thread by
 * its name and leaves another alone. Each Waiting starts a real thread that idles under the given
 * name until disposal, and Nice finds that thread through SoundThreads.Threads and reads its nice
 * value from the kernel. The values must be read while both threads still wait, because a finished
 * thread has no entry to read.
 */
using System.Globalization;

namespace Velmo.Joyloft.Tests.Platform;

public sealed class SoundThreadsTests
{
    [Fact]
    public void The_sound_servers_client_threads_get_the_device_threads_priority_and_other_threads_keep_theirs()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux lists a process's threads by name.");
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Without privilege, raising needs a RealtimeKit service.");
        using var client = new Waiting("PulseTestLoop");
        using var other = new Waiting("OtherTestLoop");
        var before = Nice(other.Name);

        var raised = SoundThreads.RaiseServerClient();

        Assert.Contains(client.Name, raised);
        Assert.DoesNotContain(other.Name, raised);
        Assert.Equal(-20, Nice(client.Name));
        Assert.Equal(before, Nice(other.Name));
    }

    private static int Nice(string thread)
    {
        var id = SoundThreads.Threads().Single(found => found.Name == thread).Id;
        // The text after the name's closing bracket starts with the third field of stat, so index
        // 16 is field 19, the nice value.
        var fields = File.ReadAllText($"/proc/self/task/{id}/stat").Split(") ")[1].Split(' ');
        return int.Parse(fields[16], CultureInfo.InvariantCulture);
    }

    /// <summary>A thread of the given name that waits until it is disposed.</summary>
    private sealed class Waiting : IDisposable
    {
        private readonly ManualResetEventSlim end = new();
        private readonly Thread thread;

        public Waiting(string name)
        {
            using var started = new ManualResetEventSlim();
            thread = new Thread(() =>
            {
                started.Set();
                end.Wait(RealTime.Patience);
            })
            { Name = name, IsBackground = true };
            thread.Start();
            // The thread must be running before its name is looked up.
            started.Wait(RealTime.Patience);
            Name = name;
        }

        public string Name { get; }

        public void Dispose()
        {
            end.Set();
            thread.Join(RealTime.Patience);
            end.Dispose();
        }
    }
}
