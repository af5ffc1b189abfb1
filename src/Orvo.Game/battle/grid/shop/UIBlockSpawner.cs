/*
 * Runs an offer through UIBlockUnit's tap, drag and purchase flow, adding a fixed time label and
 * an upgrade icon that can be switched.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Shop;

/// A spawner offer (older design); its identity records are gone, so it always reads "--".
public sealed class UIBlockSpawner : UIBlockUnit
{
    [SerializeField] internal Image? _imgTroop;
    [SerializeField] internal Text? _txtSpawnTime;
    [SerializeField] internal SceneObject? _objUpgradeIcon;
    [SerializeField] internal Transform? _transVault;

    public override void Setup(BlockRandomData offer)
    {
        base.Setup(offer);
        // Both the result and the record are discarded, so the label below does not depend on this
        // lookup.
        VelkorUtils.TryGetSpawnerIdentityRecord(offer.Data?.Spawner, out _);
        if (_txtSpawnTime is not null)
            _txtSpawnTime.Value = "--";
        _transVault?.DoKill();
    }

    public override void ShowUpgradeIcon(bool show) => _objUpgradeIcon?.SetActive(show);
}
