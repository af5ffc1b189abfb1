namespace Orvo.Engine.Net;

/// The answer to one web request: a network failure (nothing came back), or a status code with its body.
public readonly record struct WebResult(bool IsNetworkError, int StatusCode, byte[] Body, string Error)
{
    public bool IsHttpError => !IsNetworkError && StatusCode is < 200 or >= 300;

    public bool IsSuccess => !IsNetworkError && !IsHttpError;

    public static WebResult NetworkError(string error) => new(true, 0, [], error);
}
