using System.Text;
using Microsoft.AspNetCore.Http;
using Tavrin.LocalServer.Accounts;

namespace Tavrin.LocalServer.Http;

/// <summary>Answers the web API: finds the operation, checks the token, runs it once and writes the envelope.</summary>
internal sealed class Dispatcher
{
    private readonly Dictionary<string, Operation> _operations = new(StringComparer.OrdinalIgnoreCase);
    private readonly Task<WorldKeeper> _keeper;
    private readonly Action<Exception> _onError;

    public Dispatcher(IEnumerable<Area> areas, Task<WorldKeeper> keeper, Action<Exception> onError)
    {
        _keeper = keeper;
        _onError = onError;
        foreach (var area in areas)
        {
            area.Map(new Routes(_operations));
        }
    }

    public async Task Handle(HttpContext context, RequestDelegate next)
    {
        if (!_operations.TryGetValue(context.Request.Path.Value ?? "", out var operation))
        {
            await next(context);
            return;
        }

        try
        {
            if (!HttpMethods.Equals(context.Request.Method, operation.Method))
            {
                throw new BadHttpRequestException($"Use {operation.Method}.", StatusCodes.Status405MethodNotAllowed);
            }

            using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
            var body = await reader.ReadToEndAsync(context.RequestAborted);
            var answer = Answer(await _keeper, operation, context.Request, body);
            context.Response.ContentType = "application/json; charset=utf-8";
            context.Response.ContentLength = answer.Length;
            await context.Response.Body.WriteAsync(answer);
        }
        catch (BadHttpRequestException exception)
        {
            context.Response.StatusCode = exception.StatusCode;
            await context.Response.WriteAsync(exception.Message);
        }
        catch (Exception exception) when (exception is not (OperationCanceledException or IOException))
        {
            _onError(exception);
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    private static byte[] Answer(WorldKeeper keeper, Operation operation, HttpRequest http, string body)
    {
        Receipt.Stub? stub = null;
        return keeper.Run(
            world =>
            {
                var player = operation.NeedsLogin ? Sessions.Authenticate(world, http) : null;
                stub = Receipt.Stub.Of(http, player);
                if (stub?.FindAnswer(world) is { } kept)
                {
                    return kept;
                }

                var entered = player?.CoinBook?.Entered ?? 0;
                var answer = Settle(world, operation.Run(new Request(world, player, http, body)));
                player?.CoinBook?.Ascribe(entered, http.Headers[Receipt.Stub.Header].ToString());

                return answer;
            },
            Settle);

        byte[] Settle(World world, object? outcome)
        {
            var envelope = outcome is Refusal refusal
                ? new Envelope(refusal.Code, refusal.Message, refusal.Model)
                : new Envelope(ApiResultCode.Ok, null, outcome);
            var answer = Encoding.UTF8.GetBytes(Wire.Write(envelope));
            stub?.Keep(world, answer);
            return answer;
        }
    }

    private sealed record Envelope(ApiResultCode code, string? message, object? model);
}
