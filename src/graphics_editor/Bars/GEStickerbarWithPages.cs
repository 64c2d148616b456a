using Velmo.Audio;
using Velmo.Common;
using Velmo.UI;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The row of stickers, a page at a time. Pressing one makes a copy that the same finger can drag onto the picture.</summary>
public sealed class GEStickerbarWithPages : Singleton<GEStickerbarWithPages>, IEventListener<GEOnInitialize>
{
    public int DecorationsPerPage { get; set; } = 5;

    public required SceneObject ButtonPrevious { get; init; }

    public required SceneObject ButtonNext { get; init; }

    public required SceneObject ItemsRoot { get; init; }

    public required ITemplate ItemTemplate { get; init; }

    public List<GEStickerbarItem> Items { get; } = [];

    public int Page { get; private set; }

    public int DecorationsCount => Items.Count;

    public int PagesCount => (Items.Count + DecorationsPerPage - 1) / DecorationsPerPage;

    public void OnEvent(GEOnInitialize data)
    {
        ItemsRoot.DestroyChildren();
        Items.Clear();
        foreach (var decoration in GEDecorations.Required.Decorations.Values)
            AddDecoration(decoration);

        ButtonPrevious.IsActive = ButtonNext.IsActive = PagesCount > 1;
        ShowPage(0);
    }

    public void AddDecoration(GEDecoration decoration)
    {
        var item = ItemTemplate.Spawn(ItemsRoot).Named(decoration.Id).Require<GEStickerbarItem>();
        item.Decoration = decoration;
        Items.Add(item);
    }

    /// <summary>Before the first page comes the last, and after the last the first.</summary>
    public void ShowPage(int page)
    {
        Page = page < 0 ? PagesCount - 1 : page >= PagesCount ? 0 : page;
        foreach (var (index, item) in Items.Index())
            item.Owner.IsActive = index / DecorationsPerPage == Page;
    }

    public void OnButtonClick_NextPage() => ShowPage(Page + 1);

    public void OnButtonClick_PreviousPage() => ShowPage(Page - 1);

    public void OnPointerDown(Pointer pointer, GEStickerbarItem item)
    {
        var sticker = GETools.Decorator.CreateDecoration(item.Decoration, pointer.PressPosition);
        GESfxEvent.Raise(GESfxEventType.DecorationCreated, sticker?.Owner);
        SoundEffectsPlayer.Required.Play(item.OnTouchSoundEffect);
    }

    protected override void OnAwake() => this.Listen();
}

/// <summary>One sticker of the bar. Its release needs no handler here: the sticker tool hears that, wherever it happens.</summary>
public sealed class GEStickerbarItem : Component, IPressHandler
{
    public required Picture Image { get; init; }

    public AudioClip? OnTouchSoundEffect { get; init; }

    public GEDecoration? Decoration
    {
        get;
        set => Image.Sprite = (field = value)?.Sprite;
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => GEStickerbarWithPages.Required.OnPointerDown(pointer, this);
}
