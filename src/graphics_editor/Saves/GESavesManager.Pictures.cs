using System.Text;

namespace Velmo.Joyloft.GraphicsEditor;

// Writing a picture, and reading its record again.
public sealed partial class GESavesManager
{
    public GEPictureSave CreateEmptySave(GEPictureType type, PictureTemplateSO template) => new() { Type = type, SaveId = template.Id };

    public GEPictureSave? Load(PictureTemplateSO template) => Load(template.Type, template.Id);

    /// <summary>Null when there is no record, or it is damaged. A picture that this run could not write is read from memory.</summary>
    public GEPictureSave? Load(GEPictureType type, string id)
    {
        var path = GetSaveFilePath(type, id);
        if (!HasFile(path))
            return null;

        try
        {
            var save = GEPictureSave.FromXml(Encoding.UTF8.GetString(ReadFile(path)));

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

    /// <summary>
    /// False when it could not be written, which is logged. The old files stay, and the new picture is kept in memory for the rest of
    /// the run, so that it opens again as it was left, until a later save succeeds.
    /// </summary>
    public bool Save(GEPictureSave save, RenderTarget renderTexture, IEnumerable<GEDecorationView> decorationsViews)
    {
        List<(string, byte[])> files = [(save.ThumbnailPath, RenderThumbnail().EncodePng(withAlpha: false))];
        if (save.Type != GEPictureType.Decoration)
            files.Add((save.TexturePath, GraphicsUtils.ToTexture2D(renderTexture).EncodePng(withAlpha: false)));

        save.Decorations = [.. decorationsViews.Select(Describe).OfType<GEPictureSaveDecoration>()];
        var record = save.ToXml();
        files.Add((save.SaveFilePath, Encoding.UTF8.GetBytes(record)));
        var written = TryOnDisk($"write {save.SaveFilePath}", () => AtomicFile.WriteTogether(files));
        foreach (var (path, content) in files)
        {
            if (written)
                Unwritten.Value.Remove(path);
            else
                Unwritten.Value[path] = content;
        }

        if (written)
        {
            Log.Info($"Save: {save.SaveFilePath}");
            Log.Info($"Save Xml: {record}");
        }

        return written;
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
