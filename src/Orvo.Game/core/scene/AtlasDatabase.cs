namespace Orvo.Game.Core.Scene;

/// The sprite atlases <see cref="ResourceManager"/> answers from, in the order they were listed.
[Serializable]
public sealed class AtlasDatabase
{
    public List<SpriteAtlasData> database = [];
}
