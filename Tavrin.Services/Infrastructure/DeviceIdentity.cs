using Tavrin.Core.Securtiy;
using Tavrin.Engine;

namespace Tavrin.Services.Infrastructure;

/// <summary>How this device names itself to the server, which ties guest accounts to it.</summary>
public sealed class DeviceIdentity(IDevice device, ICryptographyService cryptographyService, CryptographySettings settings)
{
    public string DeviceId => device.UniqueId;

    public string GetEncryptedDeviceId() => cryptographyService.Encrypt(DeviceId, settings.DeviceIdPassword);
}
