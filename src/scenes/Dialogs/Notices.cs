namespace Velmo.Joyloft.Screens;

internal static class Notices
{
    /// <summary>Gives a scene its dialog and toast services.</summary>
    public static SceneObject DialogsAndToasts() => new("Notices", DialogTemplates.Layer(), ToastTemplates.Layer());
}
