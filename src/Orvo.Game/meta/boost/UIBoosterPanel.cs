using Orvo.Engine.Objects;

namespace Orvo.Game.Meta.Boost;

/// The boost pack tiles of the blessing screen.
public sealed class UIBoosterPanel : Component
{
    public List<UIBoosterPackItem> _lstBoosterPack = [];

    public void Setup()
    {
        foreach (var tile in _lstBoosterPack)
            tile.Setup();
    }
}
