namespace Orvo.Engine.Net;

/// One part of a multipart form: a text field, or a file with its name and content type.
public sealed record FormField(string Name, string? Text, byte[]? Content = null, string FileName = "", string ContentType = "")
{
    public static FormField Field(string name, string value) => new(name, value);

    public static FormField File(string name, byte[] content, string fileName, string contentType) => new(name, null, content, fileName, contentType);

    public bool IsFile => Content is not null;
}
