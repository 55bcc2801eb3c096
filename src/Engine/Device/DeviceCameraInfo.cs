namespace Engine.Device;

/// <summary>A camera the device reports.</summary>
public readonly record struct DeviceCameraInfo(string Name, bool IsFrontFacing);
