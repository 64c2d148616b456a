namespace Velmo.Joyloft.Screens;

/// <summary>Joyloft as the platform runs it, in the window and in the tests alike.</summary>
public static class WholeApp
{
    public static AppSetup Setup(string assetFolder, string dataFolder) => new()
    {
        Scenes = SceneList.All,
        Services = AppServices.Build,
        RecordKinds = RecordKinds.All,
        Icon = () => Icons.Named("app"),
        AssetFolder = assetFolder,
        DataFolder = dataFolder,
    };
}
