/*
 * Shows one perk offer. Setup fills the card and stores the id; OnBtnClick adds that id to the
 * battle's buffs and closes the choice popup, so Setup has to come first.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow.Perks;

/// One offered perk: the star a pick would reach, its rarity, icon and description.
public sealed class UIRogueliteChoiceItem : Component
{
    [SerializeField] internal UIRogueliteChoicePopup _uiPopup = null!;
    [SerializeField] internal UIRogueliteRarity _uiRarity = null!;
    [SerializeField] internal UIRogueliteStar _uiStar = null!;
    [SerializeField] internal Image _imgIcon = null!;
    [SerializeField] internal Text _txtDescription = null!;
    [NonSerialized] internal RogueliteChoiceId _id;

    public RogueliteChoiceId Id => _id;

    public string Description => _txtDescription.Value ?? "";

    public void Setup(RogueliteChoiceId id)
    {
        _id = id;
        // A perk not yet held counts as 0 stars, so its offer shows 1; one held at 2 shows 3.
        int star = (GamePlayManager.Instance?.BuffManager?.GetPerkBuff(id)?.Star ?? 0) + 1;
        _uiStar.Set(star);
        // Without a table row only the id and stars change, and rarity, icon and text keep their
        // earlier values.
        if (ConfigManager.RogueliteChoice?.GetRogueliteChoice(id) is not { } row)
            return;
        _uiRarity.Set(row.Rarity);
        _imgIcon.Sprite = VelkorResourceManager.Instance?.GetCommonIcon(row.Icon);
        _txtDescription.Value = row.GetDescription(star);
    }

    public void OnBtnClick()
    {
        GamePlayManager.Instance?.BuffManager?.AddPerk(_id);
        _uiPopup.OnCloseClick();
    }
}
