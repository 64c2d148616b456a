using Velmo.Navigation;

namespace Velmo.Common;

public sealed class DemoEvent(string data) : EventBase
{
    public string Data => data;
}

/// <summary>The bare shape of a component that hears an event.</summary>
public sealed class VelmoCommonDemo : Component, IEventListener<DemoEvent>
{
    public void OnEvent(DemoEvent data)
    {
    }
}

/// <summary>Navigation calls for the buttons of a trial scene.</summary>
public sealed class VelmoCommonSceneNavigationDemo : Component
{
    public Label? Title { get; set; }

    public void Previous() => SceneNavigation.Required.LoadPreviousScene();

    public void Home() => SceneNavigation.Required.LoadHomeScene();

    public void Next()
    {
    }
}

/// <summary>Spawns an effect wherever the pointer goes down, for trying effects out.</summary>
public sealed class VelmoSfxDemo : Component
{
    private const float DistanceFromCamera = 10;

    public required ITemplate EffectTemplate { get; init; }

    public Color Color { get; set; }

    protected override void OnFrame()
    {
        if (!Input.Pointer.WasPressed)
            return;

        var camera = Camera.Required;
        var point = camera.ScreenToWorld(Input.Pointer.Position).WithZ(camera.Owner.Position.Z + DistanceFromCamera);
        EffectTemplate.Spawn(position: point, rotation: Quaternion.Identity);
    }
}

/// <summary>A marker without behaviour.</summary>
public sealed class PlayerSharedPreferencesManager : Component;
