using System.Globalization;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Tavrin.LocalServer.Hosting;

namespace Tavrin.LocalServer.Http;

/// <summary>One call of an operation: who asks, with what, in which world. Input that cannot be read is status 400.</summary>
public sealed class Request
{
    private readonly HttpRequest _http;
    private readonly string _body;
    private readonly Player? _player;

    internal Request(World world, Player? player, HttpRequest http, string body)
    {
        World = world;
        _player = player;
        _http = http;
        _body = body;
    }

    public World World { get; }

    public Player Player => _player ?? throw new InvalidOperationException("An anonymous operation has no player.");

    /// <summary>The server's address as the caller knows it.</summary>
    public string Address => $"{_http.Scheme}://{_http.Host}";

    /// <summary>The absolute address of a file in the Media folder.</summary>
    public string MediaUrl(string name) => $"{Address}{WebHost.MediaPath}/{name}";

    /// <summary>A query value; null when it is absent or empty. Keys match in any letter case.</summary>
    public string? Text(string key) => _http.Query[key].ToString() is { Length: > 0 } text ? text : null;

    public T? Optional<T>(string key)
        where T : struct, IParsable<T> =>
        Text(key) is not { } text ? null
        : T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value
        : throw Unreadable(key);

    public int Int(string key) => Optional<int>(key) ?? throw Unreadable(key);

    public long Long(string key) => Optional<long>(key) ?? throw Unreadable(key);

    public T? OptionalEnum<T>(string key)
        where T : struct, Enum =>
        Optional<int>(key) is not { } number ? null
        : System.Enum.IsDefined(typeof(T), number) ? (T)System.Enum.ToObject(typeof(T), number)
        : throw Unreadable(key);

    public T Enum<T>(string key)
        where T : struct, Enum => OptionalEnum<T>(key) ?? throw Unreadable(key);

    internal T Body<T>()
    {
        try
        {
            return Wire.Read<T>(_body) ?? throw Unreadable("body");
        }
        catch (JsonException)
        {
            throw Unreadable("body");
        }
    }

    private static BadHttpRequestException Unreadable(string what) => new($"The request's {what} is missing or malformed.");
}
