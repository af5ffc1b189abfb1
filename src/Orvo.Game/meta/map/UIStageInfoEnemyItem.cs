/*
 * Shows an enemy's portrait from the common icon named "icon_" plus the EnemyId's text, so the two
 * names must match.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Map;

/// One enemy portrait of the stage info.
public sealed class UIStageInfoEnemyItem : Component
{
    public Image _imgEnemy = null!;

    public void Setup(EnemyId enemy)
    {
        _imgEnemy.Sprite = VelkorResourceManager.Instance?.GetCommonIcon("icon_" + enemy);
    }
}
