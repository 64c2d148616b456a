using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Silhouettes;

/// <summary>The tuning of one silhouettes picture.</summary>
public sealed class SilhouettesSceneConfig : SilhouettesTuning
{
    public required override SceneObject InactiveItemsTransform { get; set; }
}

/// <summary>The room in the activity scene that a picture is fitted into.</summary>
public sealed class SilhouettesSceneFrame : Component
{
    public Vector3 LossyScale => Owner.WorldScale;

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }
}
