using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation.Decor;

/// A gear mark on a piece; it has no motion of its own.
public sealed class BlockGear : Component;
