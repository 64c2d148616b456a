namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Runs the recipes over the content folder. Mistakes in it are thrown as a <see cref="ContentException"/>.</summary>
public sealed class Builder(Folders folders, IReadOnlyList<IRecipe> recipes)
{
    /// <summary>Brings the asset folder up to date and says how many files that took. After a mistake the folder is as it was.</summary>
    public int Build()
    {
        var stamp = new BuildStamp(folders);
        if (stamp.IsCurrent)
            return 0;

        var content = Read();
        ContentException.ThrowIfAny(content.Sounds.Missing);
        var written = AssetFolder.Update(folders.Assets, content.Output());
        stamp.Save();
        return written;
    }

    /// <summary>Every spoken clip that the content asks for, whether or not it has been recorded yet.</summary>
    public IReadOnlyList<SpokenClip> ListSpeech() => [.. Read().Sounds.Spoken];

    /// <summary>A PNG that shows the pictures of every bundle whose path starts with <paramref name="bundlePrefix"/>.</summary>
    public byte[] Preview(string bundlePrefix) => ContactSheet.Draw(
        [.. Read().Bundles.Where(bundle => bundle.Path.StartsWith(bundlePrefix, StringComparison.Ordinal)).SelectMany(b => b.Pictures)]);

    private Content Read()
    {
        var content = new Content(folders);
        var mistakes = new List<Mistake>();
        foreach (var recipe in recipes)
        {
            try
            {
                recipe.Build(content);
            }
            catch (ContentException exception)
            {
                mistakes.AddRange(exception.Mistakes);
            }
        }

        // A recipe that stopped early has left fields unread and ids undefined, which are no mistakes of their own.
        ContentException.ThrowIfAny(mistakes);
        ContentException.ThrowIfAny(content.LooseEnds());
        return content;
    }
}
