using System.Text;
using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

// Writing a picture, and reading its record again.
public sealed partial class GESavesManager
{
    public GEPictureSave CreateEmptySave(GEPictureType type, PictureTemplateSO template) => new() { Type = type, SaveId = template.Id };

    public GEPictureSave? Load(PictureTemplateSO template) => Load(template.Type, template.Id);

    /// <summary>Null when there is no record, or it is damaged.</summary>
    public GEPictureSave? Load(GEPictureType type, string id)
    {
        var path = GetSaveFilePath(type, id);
        if (!File.Exists(path))
            return null;

        try
        {
            var save = XmlSerializationUtil.Deserialize<GEPictureSave>(File.ReadAllText(path))
                ?? throw new InvalidOperationException("It holds no picture.");

            // These two say where the next save goes, which is not for a file to decide.
            (save.Type, save.SaveId, save.PictureId) = (type, id, null);
            return save;
        }
        catch (Exception exception) when (exception is InvalidOperationException || AtomicFile.IsStorageFailure(exception))
        {
            Log.Error($"GESavesManager: cannot read {path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>A failure to write is logged, and leaves the old save.</summary>
    public void Save(GEPictureSave save, RenderTarget renderTexture, IEnumerable<GEDecorationView> decorationsViews)
    {
        List<(string, byte[])> files = [(save.ThumbnailPath, RenderThumbnail().EncodePng(withAlpha: false))];
        if (save.Type != GEPictureType.Decoration)
            files.Add((save.TexturePath, GraphicsUtils.ToTexture2D(renderTexture).EncodePng(withAlpha: false)));

        save.Decorations = [.. decorationsViews.Select(Describe).OfType<GEPictureSaveDecoration>()];
        var record = XmlSerializationUtil.Serialize(save);
        files.Add((save.SaveFilePath, Encoding.UTF8.GetBytes(record)));
        if (!TryOnDisk($"write {save.SaveFilePath}", () => AtomicFile.WriteTogether(files)))
            return;

        Log.Info($"Save: {save.SaveFilePath}");
        Log.Info($"Save Xml: {record}");
    }

    /// <summary>A white square with the picture at its foot.</summary>
    internal Pixels RenderThumbnail()
    {
        var thumbnail = new Pixels(ThumbnailSize, ThumbnailSize);
        Array.Fill(thumbnail.Data, new Pixel(255, 255, 255));
        GECanvasRenderer.Required.Render(ThumbnailSize).Data.CopyTo(thumbnail.Data, 0);
        return thumbnail;
    }

    private static GEPictureSaveDecoration? Describe(GEDecorationView view)
    {
        if (GEHitDetector.GetDrawCanvasHit(view.Owner.Position) is { OriginalTextureCoord: var at })
            return new() { DecorationId = view.Decoration?.Id, Rotation = view.Rotation, Scale = view.Scale, Position = new(at.X, at.Y) };

        Log.Info($"Can't save: {view.Owner.Name}");
        return null;
    }
}
