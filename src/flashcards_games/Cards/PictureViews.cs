namespace Velmo.Joyloft.Flashcards;

/// <summary>Base of the card's flat pictures, which are shown through a material and can be tapped.</summary>
public abstract class AFlashcardPictureView : FlashcardComponent, IClickHandler
{
    public QuadRenderer MeshRenderer { get => field ??= Owner.Require<QuadRenderer>(); set; }

    /// <summary>Without a sprite the material stays as it was.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            PictureMaterial.Show(MeshRenderer.Material, value);
        }
    }

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        if (FlashcardsControllerInputManager.IsTap(pointer))
            OnTap();
    }

    protected abstract void OnTap();
}

/// <summary>The card's still picture. While it is not shown it still takes the taps, for the animated one in its place.</summary>
public sealed class FlashcardImageSpriteView : AFlashcardPictureView
{
    public bool IsShown { get => MeshRenderer.Enabled; set => MeshRenderer.Enabled = value; }

    protected override void OnTap() => FlashcardController.OnImageClick();
}

public sealed class FlashcardPhotoView : AFlashcardPictureView
{
    protected override void OnTap() => FlashcardController.OnPhotoClick();
}
