namespace Velmo.Common;

/// <summary>Leads to the app's page in the store. A build for another store replaces <see cref="Instance"/>.</summary>
public class RateUtils
{
    private static readonly RunScoped<RateUtils> Shared = new(() => new());

    public static RateUtils Instance
    {
        get => Shared.Value;
        set => Shared.Value = value;
    }

    public virtual void RateApplication() => Links.Open("market://details?id=" + Device.ApplicationId);
}
