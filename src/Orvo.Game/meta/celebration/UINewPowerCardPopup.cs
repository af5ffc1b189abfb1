/*
 * Shows a new power-up card with its rarity colour, glow, frame and description. OnShowing calls
 * Setup, which takes the card from Parameter, turns its id into a power-up id, reads that
 * power-up's level 1 row and hands the rarity to ShowRarityFx. Without a row only the card itself
 * is updated, and the other widgets keep what they had.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Celebration;

/// "NewPowerUpCardPopup": a new power-up card with its rarity, glow and text.
public sealed class UINewPowerCardPopup : UIPopup
{
    public sealed class Param
    {
        public VelkorItemInfo PowerCardInfo = new();
    }

    public UIPipeCardItem _CardItem = null!;
    public Text _txtCardRarity = null!;
    public Text? _txtCardDesc;
    public List<Color> _listColor = [];
    public Image _imgBgRare = null!;
    public SceneObject _glowEffectObject = null!;
    public Image _glowEffect = null!;
    public UiParticles _fxRare = null!;
    public UiParticles _fxEpic = null!;
    public UiParticles _fxLegendary = null!;

    [NonSerialized] Param _param = new();

    protected override void OnShowing()
    {
        base.OnShowing();
        Setup();
    }

    public void Setup()
    {
        // A missing Parameter, or one of another type, falls back to an empty Param.
        _param = Parameter as Param ?? new Param();
        var id = VelkorUtils.GetPowerupIdFromCard(_param.PowerCardInfo.Id);
        _CardItem.Setup(_param.PowerCardInfo.Id ?? "", 1);
        Log.Info(string.Format(MetaKit.Culture, "Setup card for troop: {0}", id));
        if (ConfigManager.Powerup?.GetPowerup(id, 1) is not { } row)
            return;
        _txtCardRarity.Value = row.Rarity.ToString();
        // Rarity number 1 takes index 0. A number outside the list leaves the text's colour as it
        // was.
        int index = (int)row.Rarity - 1;
        if (index >= 0 && index < _listColor.Count)
            _txtCardRarity.Color = _listColor[index];
        ShowRarityFx(row.Rarity);
        // Damage fills placeholder {0} of the description, and {1} is filled with nothing.
        if (ConfigManager.NameDescription?.GetById(id.ToString()) is { } text)
            MetaKit.SetText(_txtCardDesc, string.Format(MetaKit.Culture, text.Description, row.Damage, ""));
    }

    public void ShowRarityFx(PowerUpRarity powerUpRarity)
    {
        // The popup can be set up again with another rarity, so all bursts stop before one is
        // chosen; Common plays none.
        _fxRare.Stop();
        _fxEpic.Stop();
        _fxLegendary.Stop();
        switch (powerUpRarity)
        {
            case PowerUpRarity.Common:
                MetaKit.Show(_glowEffectObject, false);
                MetaKit.SetSprite(_imgBgRare, "frame_Common");
                break;
            case PowerUpRarity.Rare or PowerUpRarity.Epic or PowerUpRarity.Legendary:
                MetaKit.Show(_glowEffectObject, true);
                // Sprite names are built from the enum member's name: Epic gives glow_Epic and
                // frame_Epic, so renaming a member also changes which pictures are looked up.
                MetaKit.SetSprite(_glowEffect, "glow_" + powerUpRarity);
                MetaKit.SetSprite(_imgBgRare, "frame_" + powerUpRarity);
                (powerUpRarity switch { PowerUpRarity.Rare => _fxRare, PowerUpRarity.Epic => _fxEpic, _ => _fxLegendary })?.Play();
                break;
        }
    }
}
