using Velmo.Common;

namespace Velmo.AppPolicies;

public enum EConsentState
{
    Unknown = 0,
    NotRequired = 1,
    NotObtained = 2,
    Obtained = 3,
    UpdateRequired = 4,
}

/// <summary>A component beside the <see cref="AppPoliciesConsentManager"/> that knows of a reason to ask for consent.</summary>
public interface IConsentCondition
{
    bool IsConsentRequired();
}

public sealed class AppPoliciesConsentStateChangedEvent : EventBase;

/// <summary>The bookkeeping on which a flow that asks for consent to the policies can be built.</summary>
public sealed class AppPoliciesConsentManager : Component
{
    public const string PPKey_ConsentObtainedForPoliciesVersion = "Velmo.AppPolicies.ConsentObtained";

    private static readonly InstanceHolder<AppPoliciesConsentManager> First = new();

    public static AppPoliciesConsentManager? Instance => First.Value;

    public bool AlwaysDemandConsent { get; set; } = true;

    public EConsentState ConsentState
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            EventsManager.RaiseEvent(new AppPoliciesConsentStateChangedEvent());
        }
    }

    /// <summary>-1 while no consent has been given.</summary>
    public int ConsentObtainedForPoliciesVersion
    {
        get => Preferences.GetInt(PPKey_ConsentObtainedForPoliciesVersion, -1);
        set => Preferences.SetInt(PPKey_ConsentObtainedForPoliciesVersion, value);
    }

    public bool IsConsentRequired() => AlwaysDemandConsent || Owner.GetAll<IConsentCondition>().Exists(c => c.IsConsentRequired());

    protected override void OnCreated()
    {
        if (Instance is null)
            First.Value = this;
        else
            Log.Warning("AppPoliciesManager: not a single instance");
    }
}
