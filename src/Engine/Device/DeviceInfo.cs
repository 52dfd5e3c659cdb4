namespace TriFront.Engine.Device;

/// <summary>The device's language and local clock; tests and flags may set both.</summary>
public sealed class DeviceInfo
{
}
