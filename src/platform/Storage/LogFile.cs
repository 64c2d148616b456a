using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Velmo.Platform;

/// <summary>
/// Keeps the log in the data folder while it is open. A full file becomes the previous one, so there are never more than two.
/// If the folder cannot be written, the entries go to the standard error stream.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const int SizeLimit = 512 * 1024;

    private const int LongestEntry = 16 * 1024;

    private readonly string folder;
    private FileStream? file;
    private bool hasFailed;

    public LogFile(string folder)
    {
        this.folder = folder;
        Log.Written += Write;
    }

    private string CurrentPath => Path.Combine(folder, "log.txt");

    public void Dispose()
    {
        Log.Written -= Write;
        file?.Dispose();
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "Log time stamps tell when things happened in the world, beside other logs; nothing in the app reads them.")]
    private void Write(LogEntry entry)
    {
        var text = entry.ToString();
        var time = DateTime.UtcNow.ToString("u", CultureInfo.InvariantCulture);
        var line = $"{time} {text.AsSpan(0, Math.Min(text.Length, LongestEntry))}{Environment.NewLine}";
        try
        {
            if (!hasFailed)
                Append(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception exception) when (AtomicFile.IsStorageFailure(exception) || exception is ObjectDisposedException)
        {
            hasFailed = true;
            Console.Error.WriteLine($"LogFile: could not save {CurrentPath}: {exception.Message}");
        }

        if (hasFailed)
            Console.Error.Write(line);
    }

    private void Append(byte[] line)
    {
        file ??= Open();
        if (file.Position + line.Length > SizeLimit)
        {
            file.Dispose();
            File.Move(CurrentPath, Path.Combine(folder, "log.previous.txt"), overwrite: true);
            file = Open();
        }

        file.Write(line);
    }

    // Unbuffered, because the last lines before a crash are the ones that matter.
    private FileStream Open()
    {
        Directory.CreateDirectory(folder);
        return new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }
}
