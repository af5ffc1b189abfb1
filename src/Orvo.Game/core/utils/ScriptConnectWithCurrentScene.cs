using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// Placed in a scene so that script actions can reach it: the current scene's instance is
/// <see cref="CurrentConnectWithSceneObj"/>.
public sealed class ScriptConnectWithCurrentScene : Component
{
    public static ScriptConnectWithCurrentScene? CurrentConnectWithSceneObj =>
        GameHost.CurrentOrNull?.FindService<ScriptActionTypes>()?.CurrentScene;

    protected override void OnCreate() => ScriptActionTypes.Current.CurrentScene = this;

    protected override void OnDispose()
    {
        var types = ScriptActionTypes.Current;
        if (types.CurrentScene == this)
            types.CurrentScene = null;
    }
}
