/*
 * Shows one reward as a square card of frame, icon and quantity band. Build creates the widgets as
 * children of a root and stores them in the chip's fields. Setup can then run for each new reward,
 * choosing frame and icon by item type and writing the quantity.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Resources;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Look;

/// A reward on a small card: the item's picture (an equipment box shows its rarity frame) and its quantity.
public sealed class UIRewardChip : Component
{
    public Image? _imgFrame;
    public Image? _imgIcon;
    public Text? _txtQuantity;

    [NonSerialized] VelkorItemInfo? _info;

    public VelkorItemInfo? Info => _info;

    public void Setup(VelkorItemInfo? info)
    {
        _info = info;
        var resources = VelkorResourceManager.Instance;
        // A null reward clears Info only; the pictures and the quantity keep what they last
        // showed.
        if (info == null)
            return;
        string frame = "Common";
        var icon = resources?.GetCommonIcon(info.Id);
        if (info.Type is ItemType.EquipRan or ItemType.Equipment)
        {
            var equip = VelkorUtils.GetEquipInfoFromFullId(info.Id);
            // The frame sprite is looked up by name, so each EquipmentRarity name needs a common
            // icon of the same name. An EquipRan id ending in lowercase "rare" takes "Epic", other
            // EquipRan ids take "Rare", and equipment without a record takes "Common".
            frame = info.Type == ItemType.EquipRan ? (info.Id?.EndsWith("rare", StringComparison.Ordinal) == true ? "Epic" : "Rare") : (equip?.Rarity ?? EquipmentRarity.Common).ToString();
            icon = equip != null ? resources?.GetEquipmentIcon(equip.Id, equip.Rarity) : resources?.GetCommonIcon("card_back_plain");
        }
        if (_imgFrame != null)
            _imgFrame.Sprite = resources?.GetCommonIcon(frame);
        if (_imgIcon != null)
        {
            _imgIcon.Sprite = icon;
            _imgIcon.SceneObject.SetActive(icon != null);
        }
        // Rounds halves to the even neighbour and groups no digits: 2.5 gives "x2", 3.5 gives "x4"
        // and 1234 gives "x1234".
        if (_txtQuantity != null)
            _txtQuantity.Value = "x" + Math.Round(info.Quantity, MidpointRounding.ToEven).ToString("0", CultureInfo.GetCultureInfo("en-US"));
    }

    public static UIRewardChip Build(Transform parent, float size, Vector2 position, string name = "Reward")
    {
        var root = UiBuild.Rect(name, parent, new Vector2(size, size), position);
        var chip = root.SceneObject.AddComponent<UIRewardChip>();
        chip._imgFrame = ScreenArt.Picture("Frame", root, new Vector2(size, size), default, "Common");
        chip._imgFrame.PreserveAspect = false;
        // Icon, band and text scale with the card: size 100 gives a 66 icon, a 92 by 28 band and
        // text at 20.
        chip._imgIcon = ScreenArt.Picture("Icon", root, new Vector2(size * 0.66f, size * 0.66f), new Vector2(0f, size * 0.08f), "card_back_plain");
        var band = UiBuild.Rect("Band", root, new Vector2(size * 0.92f, size * 0.28f), new Vector2(0f, -size * 0.33f));
        UiBuild.Fill("Back", band, new Color(0f, 0f, 0f, 0.45f));
        chip._txtQuantity = UiBuild.Text(band, "", band.SizeDelta, fontSize: size * 0.2f, color: UiTheme.TextMain, name: "Quantity");
        return chip;
    }
}
