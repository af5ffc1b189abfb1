/*
 * Checks the web request service against an in-process handler, so no test touches the network.
 * The constructor installs the handler, which records each request it gets and answers with a
 * chosen status or throws. Run steps the host until a request's task is done, and the tests then
 * compare the result with what the handler saw.
 */
using System.Net;
using Orvo.Engine.Hosting;
using Orvo.Engine.Net;

namespace Orvo.Engine.Tests.Net;

public sealed class WebRequestsTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Answering _server = new();

    /// <summary>
    /// Must come before the first request, or that request would go out for real.
    /// </summary>
    public WebRequestsTests() => Web.UseHandler(_server);

    public void Dispose() => _host.Dispose();

    WebRequests Web => _host.GetService<WebRequests>();

    /// Answers every request in-process with <see cref="Status"/>, or fails it as a network error.
    sealed class Answering : HttpMessageHandler
    {
        public HttpStatusCode Status = HttpStatusCode.OK;
        public bool Unreachable;
        public readonly List<(string Method, string Url, string Body, string? ContentType)> Seen = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(token);
            // Recorded before the failure below, so unreachable attempts count as seen too.
            Seen.Add((request.Method.Method, request.RequestUri!.ToString(), body, request.Content?.Headers.ContentType?.MediaType));
            if (Unreachable)
                throw new HttpRequestException("Cannot resolve destination host");
            return new HttpResponseMessage(Status) { Content = new ByteArrayContent([1, 2, 3]) };
        }
    }

    WebResult Run(Task<WebResult> task)
    {
        // Steps frames rather than blocking, because continuations bound to the host run only when
        // it is stepped.
        _host.RunUntil(() => task.IsCompleted, 60);
        // Rethrows the task's own exception, unwrapped, if it failed.
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_form_goes_out_as_multipart_with_its_fields_in_order()
    {
        var result = Run(Web.PostFormAsync("http://example.test/up", [FormField.Field("frameCount", "42"), FormField.File("fileUpload", [137, 80], "shot.png", "image/png")]));
        Assert.True(result.IsSuccess);
        var (method, url, body, type) = Assert.Single(_server.Seen);
        Assert.Equal(("POST", "http://example.test/up", "multipart/form-data"), (method, url, type));
        // The position in the raw body shows the order, as the parts are written one after
        // another.
        Assert.True(body.IndexOf("name=frameCount", StringComparison.Ordinal) < body.IndexOf("name=fileUpload", StringComparison.Ordinal));
        Assert.Contains("filename=shot.png", body);
        Assert.Contains("image/png", body);
    }

    [Fact]
    public void Network_failures_http_errors_and_foreign_addresses_are_told_apart()
    {
        _server.Status = HttpStatusCode.NotFound;
        var notFound = Run(Web.GetAsync("https://example.test/a.png"));
        // An answer with an error status is an HTTP error only: the server was reached.
        Assert.Equal((false, true, 404), (notFound.IsNetworkError, notFound.IsHttpError, notFound.StatusCode));

        // The handler now throws before it uses the status, which is still NotFound.
        _server.Unreachable = true;
        Assert.True(Run(Web.GetAsync("https://example.test/a.png")).IsNetworkError);

        // The count must stay the same below: a file address and plain text are reported as
        // network errors without reaching the handler.
        int seen = _server.Seen.Count;
        Assert.True(Run(Web.GetAsync("file:///etc/passwd")).IsNetworkError);
        Assert.True(Run(Web.GetAsync("not an address")).IsNetworkError);
        Assert.Equal(seen, _server.Seen.Count);
    }
}
