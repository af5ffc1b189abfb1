/*
 * Mirrors the gate's enabled state onto an optional icon: the setter copies each value assigned,
 * and OnCreate copies the one the gate starts with.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid.Pieces;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Shop;

/// A gate mark on a shop view.
public sealed class UIBlockUnitGate : IBlockGate
{
    [SerializeField] internal Image? _imgIcon;

    public override bool IsEnabled
    {
        get => base.IsEnabled;
        set
        {
            base.IsEnabled = value;
            if (_imgIcon is not null)
                _imgIcon.Enabled = value;
        }
    }

    protected override void OnCreate()
    {
        if (_imgIcon is not null)
            _imgIcon.Enabled = IsEnabled;
    }
}
