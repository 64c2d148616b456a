using Velmo.Common;

namespace Velmo.Joyloft.Common;

/// <summary>Adds its scene's lifetime to the stored play time.</summary>
public sealed class InGameTimeCounter : Singleton<InGameTimeCounter>
{
    public const string PPKEY_InGameTime = "Velmo.Joyloft.Common.InGameTime";

    /// <summary>Whole seconds, over all runs.</summary>
    public static int InGameTime
    {
        get => Preferences.GetInt(PPKEY_InGameTime, 0);
        set
        {
            Preferences.SetInt(PPKEY_InGameTime, value);
            Preferences.Save();
        }
    }

    public bool IsActive { get; set; } = true;

    protected override void OnDestroyed()
    {
        if (IsActive && IsInstance)
            InGameTime += (int)Time.SinceSceneLoad;
    }
}
