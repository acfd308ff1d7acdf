using Microsoft.AspNetCore.Http;

namespace Tavrin.LocalServer.Http;

/// <summary>
/// A declared operation. It reads the request and returns the answer's model, or null when it has none. One that changes
/// the world must give a repeat of a request its first answer.
/// </summary>
internal sealed record Operation(string Method, bool NeedsLogin, bool ChangesWorld, Func<Request, object?> Run);

/// <summary>
/// Where an area declares its operations. Each runs as one transaction for a logged-in player, acts once per "RequestId", and
/// returns its model or throws a <see cref="Refusal"/>. One that must keep its changes and still answer with a code returns the
/// refusal instead of throwing it.
/// </summary>
/// <remarks>
/// An operation changes the world, whether it comes by GET or by POST, unless it is declared as a reading: a reading leaves
/// every stored row as it found it, so that nothing is lost when a client asks again under a new id or none.
/// </remarks>
public sealed class Routes
{
    private readonly Dictionary<string, Operation> _operations;
    private readonly bool _needsLogin;

    internal Routes(Dictionary<string, Operation> operations, bool needsLogin = true)
    {
        _operations = operations;
        _needsLogin = needsLogin;
    }

    /// <summary>For operations that come before a login.</summary>
    public Routes Anonymous => new(_operations, needsLogin: false);

    /// <summary>A GET that changes the world: it opens, reveals or sells something, or marks something seen.</summary>
    public void Get(string path, Func<Request, object> answer) => Add(HttpMethods.Get, path, changesWorld: true, answer);

    /// <summary>A GET that only reads.</summary>
    public void Read(string path, Func<Request, object> answer) => Add(HttpMethods.Get, path, changesWorld: false, answer);

    /// <summary>A POST that only reads, its question in the body.</summary>
    public void Read<TInput>(string path, Func<Request, TInput, object> answer) =>
        Add(HttpMethods.Post, path, changesWorld: false, request => answer(request, request.Body<TInput>()));

    public void Post(string path, Func<Request, object> answer) => Add(HttpMethods.Post, path, changesWorld: true, answer);

    public void Post(string path, Action<Request> act) => Add(HttpMethods.Post, path, changesWorld: true, request =>
    {
        act(request);
        return null;
    });

    public void Post<TInput>(string path, Func<Request, TInput, object> answer) =>
        Post(path, request => answer(request, request.Body<TInput>()));

    public void Post<TInput>(string path, Action<Request, TInput> act) => Post(path, request => act(request, request.Body<TInput>()));

    private void Add(string method, string path, bool changesWorld, Func<Request, object?> run) =>
        _operations.Add("/api/v1/" + path, new Operation(method, _needsLogin, changesWorld, run));
}
