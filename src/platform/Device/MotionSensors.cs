namespace Velmo.Platform;

/// <summary>Tells how the device is held.</summary>
public interface IMotionSensors
{
    bool HasGyroscope { get; }

    bool HasAccelerometer { get; }

    bool GyroscopeEnabled { get; set; }

    /// <summary>In units of the Earth's gravity, along the screen's axes: (0, -1, 0) for a device held upright.</summary>
    Vector3 Acceleration { get; }
}

internal sealed class NoMotionSensors : IMotionSensors
{
    public bool HasGyroscope => false;

    public bool HasAccelerometer => false;

    public bool GyroscopeEnabled { get; set; }

    public Vector3 Acceleration => Vector3.Zero;
}
