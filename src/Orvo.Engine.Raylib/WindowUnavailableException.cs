namespace Orvo.Engine.RaylibBackend;

/// A window that was pending turned out not to open; the message is the one sentence for the player.
internal sealed class WindowUnavailableException(string message) : InvalidOperationException(message);
