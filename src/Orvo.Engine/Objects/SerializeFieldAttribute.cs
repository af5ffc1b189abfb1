namespace Orvo.Engine.Objects;

/// Marks a non-public field as part of a component's authored state, so that instancing copies it.
/// Public fields are copied without it; <see cref="NonSerializedAttribute"/> opts a public field out.
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
