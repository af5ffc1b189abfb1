using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Scene;

/// One named atlas of an <see cref="AtlasDatabase"/>.
[Serializable]
public sealed class SpriteAtlasData
{
    public string name = "";
    public SpriteAtlas? atlas;
}
