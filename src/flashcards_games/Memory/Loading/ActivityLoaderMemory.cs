/*
 * Fetches what a memory game's scene needs, in two steps. Load reads the game's record first,
 * since only that tells whether a field must be loaded too. CreateActivitySceneIntent then packs
 * both results into the run configuration that MemoryInitializer passes to the controller.
 */
using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.Memory;

/// <summary>Loads a memory game and, unless it brings its own, the field that it names.</summary>
public sealed class ActivityLoaderMemory : AActivityInstanceLoader
{
    private MemorySO? memory;
    private ITemplate? gamefieldTemplate;

    public override IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback) =>
        Reporting(Load(meta, config), callback);

    /// <summary>
    /// Needs a completed load, which fills both fields.
    /// </summary>
    public override SceneIntent CreateActivitySceneIntent() => new(new Scene(Scenes.ActivityMemory, new MemoryRunConfiguration
    {
        Memory = memory!,
        GamefieldTemplate = gamefieldTemplate!,
        ItemsTemplate = memory!.ItemsTemplate,
        Size = memory.DefaltSize,
    }));

    private IEnumerable<Wait> Load(IActivityMeta meta, object? config)
    {
        var paths = ActivityConfigurationMemory.Required;
        yield return LoadAsset<MemorySO>(paths.GetPuzzleAssetBundlePath(meta, config), record => memory = record);

        // Assigned even when null, so that a field from an earlier load is not taken for this
        // game's.
        gamefieldTemplate = memory!.GamefieldTemplate;
        if (gamefieldTemplate is null)
        {
            var path = paths.GetGamefieldAssetBundlePath(memory.GamefieldPath);
            yield return LoadAsset<MemoryGamefieldSO>(path, record => gamefieldTemplate = record.GamefieldTemplate);
        }
    }
}
