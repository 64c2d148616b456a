namespace Velmo.Platform;

public enum GalleryPermission
{
    Denied,
    Granted,
    ShouldAsk,
}

/// <summary>The device's store of pictures.</summary>
public interface IGallery
{
    GalleryPermission CheckPermission();

    GalleryPermission RequestPermission();

    /// <summary>Never replaces a picture that is there, and reports a failure in the result instead of throwing.</summary>
    GallerySave Save(byte[] picture, string album, string fileName);
}

/// <summary>The report on a picture given to the gallery. It is never done in the frame in which it was asked for.</summary>
public sealed class GallerySave(bool succeeded, string text) : Operation
{
    private readonly long startFrame = Time.Frame;

    public override bool IsDone => Time.Frame > startFrame;

    public bool Succeeded => succeeded;

    /// <summary>Where the picture is, or why it is not.</summary>
    public string Text => text;
}

/// <summary>A gallery whose albums are folders, by default under the user's Pictures. It needs no permission.</summary>
public sealed class FolderGallery(string? folder = null) : IGallery
{
    private string Folder =>
        folder ?? Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    public GalleryPermission CheckPermission() => GalleryPermission.Granted;

    public GalleryPermission RequestPermission() => GalleryPermission.Granted;

    public GallerySave Save(byte[] picture, string album, string fileName)
    {
        var stem = Path.Combine(Folder, Path.GetFileName(album), Path.GetFileNameWithoutExtension(fileName));
        var extension = Path.GetExtension(fileName);
        var path = stem + extension;
        for (var copy = 2; Path.Exists(path); copy++)
            path = $"{stem}-{copy}{extension}";

        try
        {
            AtomicFile.Write(path, picture);
            return new GallerySave(succeeded: true, path);
        }
        catch (Exception exception) when (AtomicFile.IsStorageFailure(exception))
        {
            Log.Warning($"Gallery: could not save {path}: {exception.Message}");
            return new GallerySave(succeeded: false, exception.Message);
        }
    }
}
