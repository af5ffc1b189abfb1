using System.Diagnostics.CodeAnalysis;

namespace Orvo.Engine.Objects;

/// The one test for "present": an engine object is absent when it is null or has been destroyed.
public static class Presence
{
    public static bool IsPresent([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsPresent([NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed;
}
