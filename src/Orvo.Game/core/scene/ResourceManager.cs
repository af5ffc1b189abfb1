using Orvo.Game.Core.Utils;
using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.Core.Scene;

/// A sprite by atlas name and sprite name from the scene's atlas database. It keeps no cache.
public sealed class ResourceManager : ManualSingletonMono<ResourceManager>
{
    public AtlasDatabase? AtlasDatabase;

    /// The sprite, or null with an error line naming the missing atlas or sprite. The first atlas of a name wins.
    public Sprite? GetSpriteByName(string atlasName, string spriteName)
    {
        var record = AtlasDatabase?.database.Find(r => r.name == atlasName);
        if (record is null)
        {
            Log.Error("Cannot find atlas " + atlasName);
            return null;
        }
        var sprite = record.atlas?.FindSprite(spriteName);
        if (sprite is null)
            Log.Error("Cannot find sprite " + spriteName + " in atlas " + atlasName);
        return sprite;
    }
}
