namespace Velmo.Joyloft.Testing;

public sealed class TestLinkLauncher : ILinkLauncher
{
    public List<string> Opened { get; } = [];

    /// <summary>Whether something takes market addresses.</summary>
    public bool HasStore { get; set; } = true;

    public bool TryOpen(string address)
    {
        if (!HasStore && new Uri(address).Scheme == Links.StoreScheme)
            return false;

        Opened.Add(address);
        return true;
    }
}

/// <summary>The real folder gallery behind a permission that the test decides.</summary>
public sealed class TestGallery(string folder) : IGallery
{
    public string Folder => folder;

    public GalleryPermission Permission { get; set; } = GalleryPermission.Granted;

    public GalleryPermission AnswerWhenAsked { get; set; } = GalleryPermission.Granted;

    public int TimesAsked { get; private set; }

    public string[] Files => Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order()] : [];

    /// <summary>Puts a file where the folder should be, which stops even a user who may write anywhere.</summary>
    public void MakeUnwritable() => File.WriteAllText(folder, "");

    public GalleryPermission CheckPermission() => Permission;

    public GalleryPermission RequestPermission()
    {
        TimesAsked++;
        return Permission = AnswerWhenAsked;
    }

    public GallerySave Save(byte[] picture, string album, string fileName) => new FolderGallery(folder).Save(picture, album, fileName);
}

/// <summary>A device without sensors, until the test gives it some.</summary>
public sealed class TestMotionSensors : IMotionSensors
{
    public bool HasGyroscope { get; set; }

    public bool HasAccelerometer { get; set; }

    public bool GyroscopeEnabled { get; set; }

    public Vector3 Acceleration { get; set; }
}

public sealed class TestJavaSink : IJavaSink
{
    public List<(string ClassName, string Method, string Argument)> Calls { get; } = [];

    public void CallStatic(string className, string method, string argument) => Calls.Add((className, method, argument));
}
