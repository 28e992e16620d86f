using Pellowyn.Engine.Platform;

namespace Pellowyn.Engine;

/// <summary>The way to the device that the current run plays on.</summary>
public static class Device
{
    public static IDevice Current => Runtime.Current.Device;
}
