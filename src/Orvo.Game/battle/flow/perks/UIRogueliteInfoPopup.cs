/*
 * Fills one popup with a held perk's rarity, icon and description. The opener passes the perk in a
 * Param; OnShowing looks up the row for the perk's id and takes the text that matches its current
 * star.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow.Perks;

/// A held perk with the description of the star it has.
public sealed class UIRogueliteInfoPopup : UIPopup
{
    public sealed class Param
    {
        public PerkBuff? Buff;
    }

    [SerializeField] internal UIRogueliteRarity _uiRarityFrame = null!;
    [SerializeField] internal UIRogueliteRarity _uiRarity = null!;
    [SerializeField] internal Image _imgIcon = null!;
    [SerializeField] internal Text _txtDescription = null!;
    [NonSerialized] Param? _param;

    public string Description => _txtDescription.Value ?? "";

    protected override void OnShowing()
    {
        base.OnShowing();
        _param = Parameter as Param;
        // A parameter of another type becomes null through the cast, so it ends here like a
        // missing perk or row, before a widget is written.
        if (_param?.Buff is not { } buff || ConfigManager.RogueliteChoice?.GetRogueliteChoice(buff.Id) is not { } row)
            return;
        _uiRarityFrame.Set(row.Rarity);
        _uiRarity.Set(row.Rarity);
        _imgIcon.Sprite = VelkorResourceManager.Instance?.GetCommonIcon(row.Icon);
        _txtDescription.Value = row.GetDescription(buff.Star);
    }
}
