using Velmo.Kids.Crossfold;

namespace Velmo.Kids.ParentsZone;

/// <summary>A section of the parents' area. It is called each time the area opens, even while its object is switched off.</summary>
public abstract class ParentsZoneGUIBlock : Component
{
    /// <summary>A block may switch its own object on or off here.</summary>
    public virtual void Configure(ApplicationData? appData)
    {
    }

    /// <summary>Runs when every block has been configured.</summary>
    public virtual void OnShow()
    {
    }
}
