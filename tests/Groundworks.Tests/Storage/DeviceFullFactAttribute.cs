namespace Groundworks.Tests.Storage;

/// <summary>A fact that writes to a full disk through the device that always is one, where the machine has it.</summary>
public sealed class DeviceFullFactAttribute : FactAttribute
{
    public const string FullDevice = "/dev/full";

    public DeviceFullFactAttribute()
    {
        if (!File.Exists(FullDevice)) Skip = $"needs {FullDevice}";
    }
}
