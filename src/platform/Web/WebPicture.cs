using SkiaSharp;

namespace Velmo.Platform;

/// <summary>
/// A picture from the network, read on a worker and no larger than it is shown. All of them together hold at most
/// <see cref="AppSetup.WebPictureBudget"/> bytes of pixels, and one that would pass that is refused.
/// </summary>
public sealed class WebPicture : Operation
{
    private const int BytesPerPixel = 4;

    private static readonly RunScoped<PixelBudget> Budget = new(() => new PixelBudget(GameLoop.Setup.WebPictureBudget));

    // One at a time, so that a burst of answers takes one core and not all of them from the frame.
    private static readonly SemaphoreSlim Worker = new(1);

    private readonly Lock gate = new();
    private readonly Task completion;
    private Texture? result;
    private bool isCancelled;

    private WebPicture(byte[] file, string name, Vector2? shownSize)
    {
        var budget = Budget.Value;
        completion = Task.Run(async () =>
        {
            await Worker.WaitAsync();
            try
            {
                Read(file, name, shownSize, budget);
            }
            finally
            {
                Worker.Release();
            }
        });
    }

    internal static event Action<WebPicture>? Started;

    /// <summary>Bytes of pixels that the web's pictures hold now.</summary>
    public static long BytesHeld => Budget.Value.Taken;

    public override bool IsDone => completion.IsCompleted;

    /// <summary>Null until it is done, and for a picture that is damaged, refused or cancelled.</summary>
    public Texture? Result
    {
        get
        {
            lock (gate)
                return result;
        }
    }

    /// <summary>Why there is no result, in words for the log.</summary>
    public string? Error { get; private set; }

    internal Task Completion => completion;

    /// <param name="shownSize">
    /// The rectangle in pixels that the picture will cover. Its larger share decides: a zero side puts no bound of its own.
    /// Null keeps the picture's own size.
    /// </param>
    public static WebPicture Decode(byte[] file, string name, Vector2? shownSize)
    {
        var picture = new WebPicture(file, name, shownSize);
        Started?.Invoke(picture);
        return picture;
    }

    /// <summary>Drops the result, now or when it comes. Only the main thread may call it.</summary>
    public void Cancel()
    {
        lock (gate)
        {
            isCancelled = true;
            result?.Dispose();
            result = null;
        }
    }

    private static (int Width, int Height) SizeFor(SKImageInfo picture, Vector2? shown)
    {
        var scale = shown is { } size && (size.X > 0 || size.Y > 0)
            ? Math.Min(1, Math.Max(size.X / picture.Width, size.Y / picture.Height))
            : 1;
        return (Math.Max(1, (int)Math.Ceiling(picture.Width * scale)), Math.Max(1, (int)Math.Ceiling(picture.Height * scale)));
    }

    private void Read(byte[] file, string name, Vector2? shownSize, PixelBudget budget)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg, Info: var info }
            || (long)info.Width * info.Height > Texture.LargestDecoded)
        {
            Error = $"{name} is not a readable picture";
            return;
        }

        var (width, height) = SizeFor(info, shownSize);
        if (budget.TryTake((long)width * height * BytesPerPixel) is not { } share)
        {
            Error = $"{name} is refused: at {width}x{height} it would take the pictures from the network past {budget.Limit} bytes";
            return;
        }

        var image = ShrinkingDecoder.Decode(codec, width, height);
        lock (gate)
        {
            if (image is not null && !isCancelled)
            {
                result = new RasterTexture(image, name, share);
                return;
            }

            image?.Dispose();
            share.GiveBack();
            Error = isCancelled ? $"{name} was cancelled" : $"{name} is not a readable picture";
        }
    }
}
