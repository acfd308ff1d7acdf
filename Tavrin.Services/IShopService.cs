using System.Collections;
using Tavrin.Domain.Shops;
using Tavrin.Services.Infrastructure;

namespace Tavrin.Services;

/// <summary>The shop's catalogue and the purchases that are paid with coins.</summary>
public interface IShopService
{
    /// <summary>None until <see cref="GetAll"/> has found a catalogue, on the server or on the device.</summary>
    Shop? shop { get; }

    /// <summary>On success, takes the price from the account and adds the avatar to its inventory.</summary>
    IEnumerator BuyAvatar(int shopItemId, Action<ServiceResponse> callback);

    /// <summary>On success, takes the price from the account and gives it one more change of name.</summary>
    IEnumerator BuyRenameAbility(Action<ServiceResponse> callback);

    /// <summary>Deletes the stored copy. The held catalogue stays.</summary>
    void ClearCache();

    /// <summary>Fetches, stores and holds the catalogue. After a failure it holds the stored copy and reports the failure.</summary>
    IEnumerator GetAll(Action<ServiceResponse<Shop>> callback);

    /// <summary>Writes the held catalogue into the stored copy, when there is one.</summary>
    void UpdateCache();
}
