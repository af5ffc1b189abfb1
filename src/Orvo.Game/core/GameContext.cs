using Orvo.Engine.Hosting;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Core;

/// The game's mutable state on one host: one small state object per subsystem, the scene singletons and the
/// clock. Disposing the host is the whole reset, and two hosts never share anything. The static names the
/// game calls (<c>ConfigManager.Stage</c>, <c>LocalPlayerData</c>, <c>UIManager.Instance</c>, ...) are facades
/// over the context of the current host; <c>GameSetup.Register</c> creates it and wires its hooks.
public sealed class GameContext : IHostService
{
    object?[] _states = new object?[32];

    /// The context of the current host; throws when the host was not composed by <c>GameSetup.Register</c>.
    public static GameContext Current => CurrentOrNull
        ?? throw new InvalidOperationException("The game is not set up on this host: call GameSetup.Register(host) first");

    /// The context of the current host, or null without a host or before <c>GameSetup.Register</c>.
    public static GameContext? CurrentOrNull => GameHost.CurrentOrNull?.FindService<GameContext>();

    public GameHost Host { get; private set; } = null!;

    /// The registered scene singletons and plain singletons of this host, by type.
    public SceneSingletons Singletons { get; } = new();

    /// Where "now" comes from for dates and saved time stamps; the system clock unless the composition was
    /// handed another one.
    public TimeProvider Clock { get; internal set; } = TimeProvider.System;

    /// Whether the developer's shortcuts (free items and materials) are on screen; off unless the game was
    /// started with them asked for.
    public bool HasDeveloperControls { get; internal set; }

    /// Whether the current host's game shows the developer's shortcuts; false without a game.
    public static bool ShowsDeveloperControls => CurrentOrNull?.HasDeveloperControls == true;

    /// This host's state object of type <typeparamref name="T"/>, made with its parameterless constructor on
    /// first use and kept until the host is disposed.
    public T Get<T>() where T : class, new()
    {
        int slot = TypeSlot<T>.Index;
        if (slot >= _states.Length)
            Array.Resize(ref _states, Math.Max(slot + 1, _states.Length * 2));
        return (T)(_states[slot] ??= new T());
    }

    public void Attach(GameHost host) => Host = host;
}
