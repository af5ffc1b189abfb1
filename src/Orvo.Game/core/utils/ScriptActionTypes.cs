using System.Text.Json;
using Orvo.Engine.Hosting;

namespace Orvo.Game.Core.Utils;

/// The action classes one host knows by name, and the scene component actions reach the scene through. Data
/// names only registered classes: a type name read from JSON never reaches any other type.
public sealed class ScriptActionTypes : IHostService
{
    /// Public fields and settable properties by name, as the actions' own JSON is written and read.
    internal static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public void Attach(GameHost host) { }

    internal static ScriptActionTypes Current => GameHost.Current.GetService<ScriptActionTypes>();

    internal ScriptConnectWithCurrentScene? CurrentScene { get; set; }

    public IReadOnlyDictionary<string, Type> Types => _types;

    /// Adds the class under the name, or replaces the class a known name had. Only action classes with a
    /// parameterless constructor can be registered.
    public void Register(string typeName, Type actionClass)
    {
        if (!typeof(ScriptAction).IsAssignableFrom(actionClass) || actionClass.IsAbstract || actionClass.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{actionClass.FullName} is not a script action class with a parameterless constructor", nameof(actionClass));
        _types[typeName] = actionClass;
    }

    internal Type? Find(string typeName) => _types.GetValueOrDefault(typeName);
}
