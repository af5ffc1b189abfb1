namespace Orvo.Engine.Objects;

/// Keeps a public auto-property out of what instancing copies (runtime state exposed as a property).
[AttributeUsage(AttributeTargets.Property)]
public sealed class NonSerializedPropertyAttribute : Attribute;
