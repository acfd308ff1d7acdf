namespace Tavrin.Engine;

/// <summary>The device's push-messaging service. Its tasks may end on any thread.</summary>
public interface IPushMessaging
{
    /// <summary>Answers whether the device has what the service needs.</summary>
    Task<bool> CheckAndFixDependencies();

    /// <summary>The token by which a server addresses this device.</summary>
    Task<string> GetToken();
}
