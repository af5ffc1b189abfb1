using Orvo.Engine.Objects;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Battle.Flow.Perks;

/// The held perks in the order they were first taken, in a fixed number of slots.
public sealed class UIRogueliteInventory : Component
{
    [SerializeField] internal ListItemGenerator _lstItemGenerator = null!;
    [SerializeField] internal int _itemCount = 24;

    public void Setup()
    {
        var held = GamePlayManager.Instance?.BuffManager?.PerksInPickOrder.ToList() ?? [];
        var items = _lstItemGenerator.Setup<UIRogueliteInvenItem>(_itemCount);
        for (int i = 0; i < items.Count; i++)
            items[i]?.Setup(i < held.Count ? held[i] : null);
    }
}
