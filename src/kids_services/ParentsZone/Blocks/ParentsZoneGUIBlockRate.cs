using Velmo.Common;

namespace Velmo.Kids.ParentsZone;

/// <summary>Leads to the app's page in the store.</summary>
public sealed class ParentsZoneGUIBlockRate : ParentsZoneGUIBlock
{
    public void OnButtonClick_Rate() => RateUtils.Instance.RateApplication();
}
