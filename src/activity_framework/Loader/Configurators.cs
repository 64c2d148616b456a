using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.Navigation;

namespace Velmo.Joyloft.App.Loader;

/// <summary>May change or replace the navigation configuration of the activity that is being opened.</summary>
public interface IActivityNavigationConfigurator
{
    void ConfigureActivityNavigation(ref ActivityNavigationConfiguration configuration);
}

/// <summary>May change or replace the run configuration of the activity that is being opened.</summary>
public interface IActivityRunConfigurationConfigurator
{
    void ConfigureRunConfiguration(IActivityMeta activityMeta, IActivityInstanceLoader loader, ref object? runConfiguration);
}

public abstract class AActivityNavigationConfigurator : Component, IActivityNavigationConfigurator
{
    public abstract void ConfigureActivityNavigation(ref ActivityNavigationConfiguration configuration);
}

public abstract class AActivityRunConfigurationConfigurator : Component, IActivityRunConfigurationConfigurator
{
    public abstract void ConfigureRunConfiguration(
        IActivityMeta activityMeta, IActivityInstanceLoader loader, ref object? runConfiguration);
}
