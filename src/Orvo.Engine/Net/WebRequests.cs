using System.Net.Http.Headers;
using Orvo.Engine.Hosting;

namespace Orvo.Engine.Net;

/// Web requests of one host over a real HTTP client. Answers come back on the main thread, in the async phase of
/// a frame. Only absolute http and https addresses are sent; anything else is answered as a network error without
/// leaving the machine.
public sealed class WebRequests : IHostService
{
    HttpClient? _client;
    HttpMessageHandler? _handler;

    public void Attach(GameHost host) => host.Quitting += () => _client?.Dispose();

    /// How long a request may take before it counts as a network error.
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    /// Sends every later request through <paramref name="handler"/> (tests answer requests in-process).
    public void UseHandler(HttpMessageHandler handler)
    {
        _client?.Dispose();
        _client = null;
        _handler = handler;
    }

    /// The address when <paramref name="text"/> is an absolute http or https address; null otherwise.
    public static Uri? ParseHttpUrl(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps) ? url : null;

    /// POSTs the fields as a multipart form, in their order.
    public Task<WebResult> PostFormAsync(string url, IReadOnlyList<FormField> fields, CancellationToken token = default)
    {
        var form = new MultipartFormDataContent();
        foreach (var f in fields)
        {
            if (f.IsFile)
            {
                var part = new ByteArrayContent(f.Content!);
                part.Headers.ContentType = MediaTypeHeaderValue.Parse(f.ContentType.Length > 0 ? f.ContentType : "application/octet-stream");
                form.Add(part, f.Name, f.FileName);
            }
            else
            {
                form.Add(new StringContent(f.Text ?? ""), f.Name);
            }
        }
        return SendAsync(HttpMethod.Post, url, form, token);
    }

    public Task<WebResult> GetAsync(string url, CancellationToken token = default) => SendAsync(HttpMethod.Get, url, null, token);

    async Task<WebResult> SendAsync(HttpMethod method, string url, HttpContent? content, CancellationToken token)
    {
        using var body = content;
        var address = ParseHttpUrl(url);
        if (address is null)
            return WebResult.NetworkError($"Not an http or https address: '{url}'");
        _client ??= _handler is null ? new HttpClient() : new HttpClient(_handler, disposeHandler: false);
        using var request = new HttpRequestMessage(method, address) { Content = body };
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(token);
        timeout.CancelAfter(Timeout);
        try
        {
            using var response = await _client.SendAsync(request, timeout.Token);
            var bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token);
            return new WebResult(false, (int)response.StatusCode, bytes, response.IsSuccessStatusCode ? "" : $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return WebResult.NetworkError("Request timeout");
        }
        catch (HttpRequestException e)
        {
            return WebResult.NetworkError(e.Message);
        }
    }
}
