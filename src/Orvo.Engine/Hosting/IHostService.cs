namespace Orvo.Engine.Hosting;

/// An engine service that lives once per host (tweens, physics, audio). Created on first use by
/// <see cref="GameHost.GetService{T}"/>, which calls <see cref="Attach"/> so it can add frame handlers.
public interface IHostService
{
    void Attach(GameHost host);
}
