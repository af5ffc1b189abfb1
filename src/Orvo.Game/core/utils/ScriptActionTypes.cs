using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Orvo.Engine.Hosting;

namespace Orvo.Game.Core.Utils;

/// The action classes one host knows by name, and the scene component actions reach the scene through. Data
/// names only registered classes: a type name read from JSON never reaches any other type.
public sealed class ScriptActionTypes : IHostService
{
    /// Public fields and settable properties by name, as the actions' own JSON is written and read.
    /// The game's own action classes are read and written by generated code; reflection stays behind it for
    /// classes registered from elsewhere, except in the published game, which is compiled to native code and
    /// has no reflection serialisers: there such a class fails to read with the serialiser's message.
    internal static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true, TypeInfoResolver = Resolver() };

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only where reflection serialisers are enabled, which the native build's trimming turns off.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Only where reflection serialisers are enabled, which the native build's trimming turns off.")]
    static IJsonTypeInfoResolver Resolver() => JsonSerializer.IsReflectionEnabledByDefault
        ? JsonTypeInfoResolver.Combine(ScriptActionContext.Default, new DefaultJsonTypeInfoResolver())
        : ScriptActionContext.Default;

    readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public void Attach(GameHost host) { }

    internal static ScriptActionTypes Current => GameHost.Current.GetService<ScriptActionTypes>();

    internal ScriptConnectWithCurrentScene? CurrentScene { get; set; }

    public IReadOnlyDictionary<string, Type> Types => _types;

    /// Adds the class under the name, or replaces the class a known name had. Only action classes with a
    /// parameterless constructor can be registered.
    public void Register(string typeName, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type actionClass)
    {
        if (!typeof(ScriptAction).IsAssignableFrom(actionClass) || actionClass.IsAbstract || actionClass.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{actionClass.FullName} is not a script action class with a parameterless constructor", nameof(actionClass));
        _types[typeName] = actionClass;
    }

    internal Type? Find(string typeName) => _types.GetValueOrDefault(typeName);
}

/// Generated serialisers for the game's own action classes and their envelope, written as the reflection
/// options would write them.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ScriptActionJson))]
[JsonSerializable(typeof(ScriptMultiAction))]
internal sealed partial class ScriptActionContext : JsonSerializerContext;
