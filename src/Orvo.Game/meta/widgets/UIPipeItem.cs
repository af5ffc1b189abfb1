/*
 * Turns a pipe id into a card by reading its config record and choosing, from the block type,
 * which of pipe, stars, vault and icon are visible. Upgrade types go through ShowUpgrade, which
 * also picks the star sprite; the other handled types call Show directly. Show sets the visibility
 * of all four parts on each call, so none stays on from an earlier layout. An unknown id or
 * unhandled type is logged and leaves those parts alone.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Widgets;

/// A puzzle-piece card: the pipe, its star rarity, the vault of an upgrade and the piece's icon.
public sealed class UIPipeItem : Component
{
    public Image? _icon;
    public Image? _imgRarity;
    public Image? _imgPipe;
    public SceneObject? _powerupVault;
    public Text? _tmpDesc;
    public List<Sprite> _lstRaritySprite = [];

    public void Setup(string id)
    {
        var record = ConfigManager.Pipe?.GetById(id);
        if (record is null)
        {
            Log.Error("Pipe record not found: " + id);
            return;
        }
        // Written before the type is examined, so even an unhandled type gets its name.
        if (_tmpDesc is not null)
            _tmpDesc.Value = record.Name;
        var resources = VelkorResourceManager.Instance;
        switch (record.Type)
        {
            case BlockUnitType.PipeStraightPowerup or BlockUnitType.PipeCornerPowerup:
                ShowUpgrade(record, resources?.GetGameplayIcon(record.PowerupId + "_Icon"));
                break;
            case BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeCornerWeaponUpgrade:
                ShowUpgrade(record, resources?.GetGameplayIcon(VelkorUtils.GetWeaponUpgradeIconName(record.WeaponUpgradeId, flash: false)));
                break;
            case BlockUnitType.PipeStraightCastleTech or BlockUnitType.PipeCornerCastleTech:
                ShowUpgrade(record, resources?.GetGameplayIcon(VelkorUtils.GetCastleTechIconName(record.CastleTechId, flash: false)));
                break;
            case BlockUnitType.PipeStraightPlus or BlockUnitType.PipeStraightX or BlockUnitType.PipeCornerPlus or BlockUnitType.PipeCornerX:
                // These types show the pipe alone; the icon is hidden and its sprite cleared.
                Show(pipe: true, rarity: false, vault: false, showIcon: false, null, record);
                break;
            case BlockUnitType.Spawner or BlockUnitType.Rock:
                // No pipe here: the icon, named after the record's troop role, stands alone.
                Show(pipe: false, rarity: false, vault: false, showIcon: true, resources?.GetGameplayIcon(record.TroopRole + "_Icon"), record);
                break;
            default:
                Log.Error("Pipe type not handled: " + record.Type);
                break;
        }
    }

    void ShowUpgrade(ConfigPipeRecord record, Sprite? icon)
    {
        Show(pipe: true, rarity: true, vault: true, showIcon: true, icon, record);
        // Stars count from 1 and the list from 0. With three sprites, stars 0 and 1 give the first
        // and stars 3 and 5 the last. The count is tested first because Math.Clamp throws when its
        // maximum is below its minimum, as it would be at -1 for an empty list.
        if (_imgRarity is not null && _lstRaritySprite.Count > 0)
            _imgRarity.Sprite = _lstRaritySprite[Math.Clamp(record.Star - 1, 0, _lstRaritySprite.Count - 1)];
    }

    void Show(bool pipe, bool rarity, bool vault, bool showIcon, Sprite? icon, ConfigPipeRecord record)
    {
        _imgPipe?.SceneObject.SetActive(pipe);
        _imgRarity?.SceneObject.SetActive(rarity);
        _powerupVault?.SetActive(vault);
        if (_icon is not null)
        {
            _icon.SceneObject.SetActive(showIcon);
            _icon.Sprite = icon;
        }
        // Looked up only when the pipe is visible; a hidden pipe keeps its old sprite.
        if (pipe && _imgPipe is not null)
            _imgPipe.Sprite = VelkorResourceManager.Instance?.GetGameplayIcon(VelkorUtils.GetSpritePipeName(record.Type));
    }
}
