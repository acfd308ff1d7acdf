/*
 * Runs a web request as a coroutine and exposes its outcome. Send takes the connection from the
 * subclass, calls OnSend, yields while the transfer runs, then calls OnDone before the onDone
 * callback, so a listener sees what the subclass made of the reply. Get and Post build connections
 * from the transport.
 */
using System.Collections;
using System.Text;
using Tavrin.Engine;

namespace Tavrin.Core.Legacy;

/// <summary>The older request object: a subclass builds the connection and is told when it has ended, however it went.</summary>
public abstract class HttpRequestLegacy(HttpTransport transport) : IHttpRequestLegacy
{
    public Action<HttpRequestLegacy>? onDone { get; set; }

    public virtual WebRequest? connection { get; protected set; }

    public virtual bool isHttpError => connection?.Result == WebRequestResult.ProtocolError;

    public virtual bool isNetworkError => connection?.Result == WebRequestResult.ConnectionError;

    /// <summary>
    /// Reads 0 before there is a connection, when the texts are null and both error flags false.
    /// </summary>
    public virtual long responseCode => connection?.StatusCode ?? 0;

    public string? text => connection?.ResponseText;

    public string? connectionError => connection?.Error;

    public static byte[] ToByteArray(string value) => Encoding.UTF8.GetBytes(value);

    public static string ToString(byte[] value) => Encoding.UTF8.GetString(value);

    /// <summary>
    /// Nothing here runs until the iterator is advanced, and one abandoned at the yield reaches
    /// neither completion step.
    /// </summary>
    public virtual IEnumerator Send()
    {
        connection = CreateConnection();
        OnSend();
        yield return connection.Send();
        OnDone();
        onDone?.Invoke(this);
    }

    /// <summary>An unsent GET. Keys and values alternate and are written as they are, so the caller escapes them.</summary>
    public WebRequest Get(string url, params object?[]? keyValues)
    {
        if (keyValues is null or [])
        {
            return transport.Get(url);
        }

        if (int.IsOddInteger(keyValues.Length))
        {
            throw new ArgumentException("keyValues has to be even");
        }

        // Invariant formatting keeps the decimal point: "id", 7, "r", 1.5 gives ?id=7&r=1.5. The
        // url must not hold a query already.
        var pairs = keyValues.Chunk(2).Select(pair => FormattableString.Invariant($"{pair[0]}={pair[1]}"));
        return transport.Get($"{url}?{string.Join('&', pairs)}");
    }

    public WebRequest Post(string url, string data) => Post(url, ToByteArray(data));

    public WebRequest Post(string url, byte[] data) => transport.Post(url, data);

    protected abstract WebRequest CreateConnection();

    protected virtual void OnDone() { }

    protected virtual void OnSend() { }
}
