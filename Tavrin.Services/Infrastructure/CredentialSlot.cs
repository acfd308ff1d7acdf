using Tavrin.DataAccess;
using Tavrin.Domain;

namespace Tavrin.Services.Infrastructure;

/// <summary>Keeps at most one temporary credential of a type, in memory and on the device. Its age is tested only on loading.</summary>
internal sealed class CredentialSlot<T>(IRepository repository)
    where T : Entity, ITemporaryCredential, new()
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    public T? Held { get; private set; }

    public void Save(Action<T> fill)
    {
        // A record of an earlier run is renewed even if it was never loaded; beside a second one it would be the one to load.
        var credential = Held ?? repository.GetFirst<T>() ?? new T();
        fill(credential);
        credential.modifiedTime = ServerTime.now;
        Held = repository.InsertOrUpdate(credential);
    }

    public void Load()
    {
        Held = repository.GetFirst<T>();
        if (Held is not null && ServerTime.now - Held.modifiedTime >= Lifetime)
        {
            Delete();
        }
    }

    public void Delete()
    {
        Held = null;
        repository.DeleteAll<T>();
    }
}
