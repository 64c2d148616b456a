/*
 * Saves the physics gravity and the gyroscope's state on the first frame, overwrites the gravity
 * on each later update, and puts both back when destroyed. All three steps hang on
 * supportsAccelerationInput.
 */
namespace Velmo.Joyloft.FallingShapes;

/// <summary>Lets gravity follow the tilt of the device while the scene lasts. Without motion sensors it changes nothing.</summary>
public sealed class FallingShapesGravityController : Component
{
    private Vector2 initialGravity;
    private bool initalGyroscopeState;
    private bool supportsAccelerationInput;

    public float GravityPower { get; init; } = 9.81f;

    private static IMotionSensors Sensors => Device.MotionSensors;

    protected override void OnFirstFrame()
    {
        initialGravity = Physics.Gravity;
        supportsAccelerationInput = Sensors.HasGyroscope || Sensors.HasAccelerometer;
        // The right side is read before anything is assigned, so the old state is saved before the
        // gyroscope is switched on.
        if (supportsAccelerationInput)
            (initalGyroscopeState, Sensors.GyroscopeEnabled) = (Sensors.GyroscopeEnabled, true);
    }

    protected override void OnFrame()
    {
        if (supportsAccelerationInput)
            Physics.Gravity = Sensors.Acceleration.XY * GravityPower;
    }

    protected override void OnDestroyed()
    {
        // Still false if the component goes before its first frame, so unsaved values are never
        // written back.
        if (supportsAccelerationInput)
            (Physics.Gravity, Sensors.GyroscopeEnabled) = (initialGravity, initalGyroscopeState);
    }
}
