using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Orvo.Game.Core.Utils;

/// The envelope of one action: the name its class is registered under and the action's own JSON as a string.
[Serializable]
public sealed class ScriptActionJson
{
    public string Type = "";
    public string JsonData = "";

    public static void Register(string typeName, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type actionClass) => ScriptActionTypes.Current.Register(typeName, actionClass);

    public static void Register<T>(string typeName) where T : ScriptAction, new() => Register(typeName, typeof(T));

    /// A new action of the class registered as <paramref name="typeName"/>, read from <paramref name="json"/>;
    /// null with an error line for an unknown name or unreadable JSON.
    public static ScriptAction? Deserialize(string typeName, string json)
    {
        var type = ScriptActionTypes.Current.Find(typeName);
        if (type is null)
        {
            Log.Error("No action  type " + typeName);
            return null;
        }
        object? value;
        try
        {
            value = JsonSerializer.Deserialize(json, ScriptActionTypes.JsonOptions.GetTypeInfo(type));
        }
        catch (Exception e)
        {
            Log.Exception(e, "Reading script action " + typeName);
            return null;
        }
        return value as ScriptAction;
    }

    public ScriptAction? Deserialize() => Deserialize(Type, JsonData);

    /// The action when this envelope names <typeparamref name="T"/> by its full type name; null otherwise.
    public T? Deserialize<T>() where T : ScriptAction
    {
        if (typeof(T).FullName != Type)
            return null;
        var action = Deserialize();
        return action is null ? null : (T)action;
    }

    /// The envelope of an action written with the JSON writer's default rules.
    public static ScriptActionJson Of(string typeName, ScriptAction action) =>
        new() { Type = typeName, JsonData = JsonSerializer.Serialize(action, ScriptActionTypes.JsonOptions.GetTypeInfo(action.GetType())) };

    public string ToJson() => JsonSerializer.Serialize(this, ScriptActionContext.Default.ScriptActionJson);

    public static ScriptActionJson? FromJson(string json) => JsonSerializer.Deserialize(json, ScriptActionContext.Default.ScriptActionJson);
}
