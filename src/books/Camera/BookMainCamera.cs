/*
 * Keeps the framing in step with the window's size. Frames pass unchecked until the book's
 * initialization event arrives; from then on each frame compares the view's size with the stored
 * one and reframes the current view when they differ.
 */
using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>The book's camera, which frames the page on screen again when the window changes its size while no page turns.</summary>
public sealed class BookMainCamera : Singleton<BookMainCamera>, IEventListener<BookEvent>
{
    private int screenWidth;
    private int screenHeight;
    private bool bookInitialized;

    /// <summary>
    /// Without an instance, reading gives null and writing does nothing.
    /// </summary>
    public static Camera? Camera { get => Instance?.CurrentCamera; set => Instance?.CurrentCamera = value; }

    /// <summary>
    /// Looked up on first read and then kept: the camera on this owner, or else the platform's main
    /// one. A null result is not kept, so the next read looks again.
    /// </summary>
    public Camera? CurrentCamera { get => field ??= Owner.Get<Camera>() ?? Platform.Camera.Main; set; }

    public void OnEvent(BookEvent data)
    {
        if (data.Type == EBookEventType.BookInitialization)
            bookInitialized = true;
    }

    public void OnScreenSizeChanged()
    {
        (screenWidth, screenHeight) = (View.Width, View.Height);
        if (Book.Instance?.Navigation is not { State: EBookNavigationState.Normal, CurrentBookView: { } view })
            return;

        // Frames this class's camera, whatever TargetCamera the parameters name.
        BookCameraUtils.Instance.ApplyCameraParameters(BookCameraUtils.Instance.GetCameraParameters(view));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen();
    }

    /// <summary>
    /// Takes the starting size, so the first check does not mistake it for a change.
    /// </summary>
    protected override void OnFirstFrame() => (screenWidth, screenHeight) = (View.Width, View.Height);

    protected override void OnFrame()
    {
        if (bookInitialized && (View.Width != screenWidth || View.Height != screenHeight))
            OnScreenSizeChanged();
    }
}
