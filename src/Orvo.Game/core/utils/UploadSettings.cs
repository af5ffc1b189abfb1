using Orvo.Engine.Hosting;

namespace Orvo.Game.Core.Utils;

/// Where screenshot uploads go when the caller names no address. Off by default: with no address set nothing is
/// sent. The address may come from the ORVO_UPLOAD_URL environment variable or be set by a tool.
public sealed class UploadSettings : IHostService
{
    public const string EnvironmentVariable = "ORVO_UPLOAD_URL";

    public void Attach(GameHost host) => ServerUrl = Environment.GetEnvironmentVariable(EnvironmentVariable) ?? "";

    public string ServerUrl { get; set; } = "";
}
