using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Equipment;

/// The equipment item widget: the piece's picture on its rarity frame, its level, its type and whether the hero
/// wears it. A tap hands the shown piece to <see cref="OnTap"/>.
public sealed class UIEquipmentItem : Component
{
    public Image? _icon;
    public Text? _txtLevel;
    public UIEquipmentRarity? _uiRarity;
    public UIEquipmentType? _uiType;
    public SceneObject? _objEquipped;
    public SceneObject _notiUpgrade = null!;
    public bool _showEquipped = true;
    public Button _button = null!;

    [NonSerialized] EquipItemInfo? _info;
    [NonSerialized] public Action<EquipItemInfo?>? OnTap;

    public EquipItemInfo? Info => _info;

    // Subscribed here rather than by the builder, so a copy made from a row template taps its own piece.
    protected override void OnCreate() => _button.OnClick.AddListener(OnBtnClick);

    public void Setup(EquipItemInfo? info)
    {
        _info = info;
        var shown = info ?? new EquipItemInfo { Id = "", Level = 1, Rarity = EquipmentRarity.Common };
        var resources = VelkorResourceManager.Instance;
        if (_icon != null)
        {
            _icon.Sprite = resources?.GetEquipmentIcon(shown.Id, shown.Rarity);
            _icon.SceneObject.SetActive(_icon.Sprite != null);
        }
        if (_txtLevel != null)
            _txtLevel.Value = string.Format(CultureInfo.GetCultureInfo("en-US"), "Level {0}", Math.Max(1, shown.Level));
        _uiRarity?.Setup(shown.Rarity);
        _uiType?.Setup(ConfigManager.Equipment?.GetById(shown.Id)?.Type ?? EquipmentType.None);
        _objEquipped?.SetActive(_showEquipped && IsWorn(shown.Uid));
    }

    static bool IsWorn(string? uid)
    {
        var equipment = PlayerDataManager.Instance?.Equipment;
        return !string.IsNullOrEmpty(uid) && equipment?.GetLocalModel() != null && equipment.IsEquipped(uid);
    }

    public void OnBtnClick() => OnTap?.Invoke(_info);
}
