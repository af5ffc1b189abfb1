/*
 * Shows one drawn item as a card and plays its reveal. Setup stores the item and derives
 * StyleRarity, which the glow and the shake read later, so it has to run before the animations.
 * The flight, the shake and the flip are separate tasks to be awaited one after another, since
 * they drive the same holder transform. ShowBack and ShowFront switch the visible side and record
 * it in _showFront, which decides what a tap does. StopAll ends the tweens and hides the card.
 */
using System.Globalization;
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Gacha;

/// One card of the reveal: it flies in face down, shakes by rarity, spins over with a white flash and shows
/// its front. Troop and power-up cards are styled by rarity; every other item keeps the plain card.
public sealed class UIGachaCardItem : Component
{
    const string PlainBack = "card_back_plain";

    public SceneObject _newTag = null!;
    public Image? _bgGlow;
    public SceneObject _front = null!;
    public SceneObject _back = null!;
    public Image _cardBack = null!;
    public Image _whiteOverlay = null!;
    public Image _imgFrame = null!;
    public Image _imgIcon = null!;
    public Text? _txtName;
    public Text? _txtQuantity;
    /// <summary>
    /// Despite their names these three are the sizes the glow grows to, not brightness. At 1 the
    /// size stands still and just the alpha pulses.
    /// </summary>
    public float _lengendaryBrightness = 1.2f;
    public float _epicBrightness = 1.1f;
    public float _rareBrightness = 1f;
    public float _fadeDuration = 1.1f;
    public RectTransform _transFlying = null!;
    public float _moveDuration = 0.5f;
    public float _stopDuration = 0.5f;
    public float _angleRotateMove = 1800f;
    public float _angleRotateStop = 1800f;
    public float _shakeStrengthEpic = 20f;
    public float _shakeStrengthLegendary = 30f;
    public float _shakeDuration = 0.5f;
    public UIGachaRewardPopup _popup = null!;

    [NonSerialized] VelkorItemInfo? _info;
    [NonSerialized] bool _showFront;

    public VelkorItemInfo? Info => _info;

    public bool IsFrontShown => _showFront;

    /// Rarity as the card styling reads it: 0 none, then Rare, Epic and Legendary as 2, 3 and 4 (power-up
    /// rarities; a troop card's identity rarity is shifted up by one to match).
    [NonSerialized] public int StyleRarity;

    public void Setup(VelkorItemInfo item)
    {
        // Keeps an item object of its own, so the info opened by a tap does not depend on what the
        // caller later does with the one passed in.
        _info = new VelkorItemInfo(item.Id, item.Type, item.Quantity);
        StyleRarity = 0;
        SetFront(item);
        string back = PlainBack;
        if (item.Type == ItemType.CardPowerup)
        {
            var rarity = ConfigManager.Powerup?.GetPowerup(VelkorUtils.GetPowerupIdFromCard(item.Id), 1)?.Rarity ?? PowerUpRarity.None;
            StyleRarity = (int)rarity;
            back = "back_card_" + rarity;
        }
        else if (item.Type == ItemType.CardUnit)
        {
            var rarity = GetUnitCardRarity(VelkorUtils.GetTroopIdFromCard(item.Id));
            StyleRarity = (int)rarity + 1;
            back = "back_card_" + (PowerUpRarity)StyleRarity;
        }
        // Cards below Rare have the glow object switched off, so the loops GlowEffectAnim starts
        // on them are not seen.
        bool glow = StyleRarity >= (int)PowerUpRarity.Rare;
        if (_bgGlow != null)
        {
            _bgGlow.SceneObject.SetActive(glow);
            if (glow)
                _bgGlow.Sprite = Sprite("glow_" + (PowerUpRarity)StyleRarity);
        }
        // Uses the plain back when there is no art of that name, for instance for a rarity without
        // a picture of its own.
        if (_cardBack != null)
            _cardBack.Sprite = Sprite(back) ?? Sprite(PlainBack);
        _newTag.SetActive(false);
    }

    void SetFront(VelkorItemInfo item)
    {
        var resources = VelkorResourceManager.Instance;
        var culture = CultureInfo.GetCultureInfo("en-US");
        // Equipment shows its rarity in the quantity field instead of a count. If the id cannot be
        // read as equipment, the item takes the general path below, with a common icon and a
        // count.
        if (item.Type == ItemType.Equipment && VelkorUtils.GetEquipInfoFromFullId(item.Id) is { } equip)
        {
            SetImage(_imgFrame, resources?.GetEquipmentRarityBg(equip.Rarity));
            SetImage(_imgIcon, resources?.GetEquipmentIcon(equip.Id, equip.Rarity));
            SetText(_txtName, ConfigManager.Equipment?.GetById(equip.Id)?.Name ?? equip.Id);
            SetText(_txtQuantity, equip.Rarity.ToString());
            return;
        }
        SetImage(_imgFrame, null);
        SetImage(_imgIcon, resources?.GetCommonIcon(item.Id));
        SetText(_txtName, ConfigManager.NameDescription?.GetById(item.Id)?.Name ?? item.Id ?? "");
        // Halves go to the even number: 2.5 shows x2 and 3.5 shows x4.
        SetText(_txtQuantity, "x" + Math.Round(item.Quantity, MidpointRounding.ToEven).ToString("0", culture));
    }

    static void SetImage(Image? image, Engine.Rendering.Sprite? sprite)
    {
        if (image == null)
            return;
        // Without a sprite the object is hidden, so no blank rectangle is drawn; a later item that
        // has one shows it again.
        image.SceneObject.SetActive(sprite != null);
        image.Sprite = sprite;
    }

    static void SetText(Text? text, string value)
    {
        if (text != null)
            text.Value = value;
    }

    static Engine.Rendering.Sprite? Sprite(string name) => VelkorResourceManager.Instance?.GetCommonIcon(name);

    /// The rarity of a troop's default weapon identity; Rare when the troop or its identity is unknown.
    public static WeaponIdentityRarity GetUnitCardRarity(TroopRole troopId)
    {
        var role = RoleRuntimeUtils.NormalizeTroopId(troopId);
        if (role == TroopRole.None)
            return WeaponIdentityRarity.Rare;
        return ConfigManager.WeaponIdentity?.GetDefaultByRole(role)?.Rarity ?? WeaponIdentityRarity.Rare;
    }

    public void ShowNewTag(bool show) => _newTag.SetActive(show);

    /// Flies the card face down from <paramref name="start"/> to <paramref name="target"/> (local points of
    /// the card's parent), growing from a tenth and turning upright.
    public async Task PlayFlyingAnim(Vector2 start, Vector2 target)
    {
        // The tweens that move, scale, turn and shake the card are registered under this holder,
        // so one Kill on it stops a flight still running before the next begins.
        var holder = _transFlying ?? (RectTransform)Transform;
        Tween.Kill(holder);
        SceneObject.SetActive(true);
        var rect = (RectTransform)Transform;
        rect.AnchoredPosition = start;
        holder.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        holder.LocalEulerAngles = new Vector3(0f, 0f, 8f);
        ShowBack();
        // Moves the root but is registered under the holder; otherwise killing the holder's tweens
        // would leave the move running.
        rect.DoAnchorPos(target, _moveDuration).SetEase(Ease.OutCubic).SetTarget(holder);
        holder.DoScale(1f, _moveDuration).SetEase(Ease.OutBack);
        holder.DoLocalRotate(Vector3.Zero, _moveDuration).SetEase(Ease.OutQuad);
        // Waits 5 percent longer than the tweens, 525 ms for a duration of 0.5 s, so that the card
        // has landed before its glow starts.
        await Async.Delay((int)(_moveDuration * 1050f));
        GlowEffectAnim();
    }

    public void GlowEffectAnim()
    {
        if (_bgGlow == null)
            return;
        // The far end of the pulse, which starts from size 1 and alpha 1: with the default values
        // a Legendary glow swings up to 1.2 in size and down to 0.9 in alpha.
        var (scale, alpha) = StyleRarity switch
        {
            (int)PowerUpRarity.Legendary => (_lengendaryBrightness, 0.9f),
            (int)PowerUpRarity.Epic => (_epicBrightness, 0.85f),
            (int)PowerUpRarity.Rare => (_rareBrightness, 0.8f),
            _ => (0f, 0f),
        };
        // The fade targets the image and the scale targets its transform, so both are killed.
        // Without this a second call would stack endless loops, and the resets below give the
        // pulse the same start again.
        Tween.Kill(_bgGlow);
        Tween.Kill(_bgGlow.Transform);
        _bgGlow.Transform.LocalScale = Vector3.One;
        _bgGlow.Color = Color.White;
        _bgGlow.Transform.DoScale(scale, 1.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        _bgGlow.DoFade(alpha, _fadeDuration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// Epic and Legendary cards shake before they turn; the others go on at once.
    public async Task ShakeCard()
    {
        float strength = StyleRarity switch
        {
            (int)PowerUpRarity.Epic => _shakeStrengthEpic,
            (int)PowerUpRarity.Legendary => _shakeStrengthLegendary,
            _ => 0f,
        };
        if (strength <= 0f)
            return;
        var holder = _transFlying ?? (RectTransform)Transform;
        holder.DoShakePosition(_shakeDuration, new Vector3(strength, strength, 0f), 20, 50f, false, true);
        // Waits the shake out, so that the spin does not begin while the card is still being moved
        // about.
        await Async.Delay((int)(_shakeDuration * 1000f));
    }

    /// Spins the card over five whole turns, slowing down, and flashes white near the end. The spin about the
    /// vertical axis is drawn as the card's width narrowing and widening.
    public async Task PlayFlipAnimation()
    {
        var holder = _transFlying ?? (RectTransform)Transform;
        float target = _angleRotateStop;
        bool flashed = false;
        ShowBack();
        float t = 0f;
        float angle = 180f;
        // t runs from 0 to 1 over _stopDuration whatever the frame rate. The angle eases out: at t
        // = 0.5 it is (1 - 0.5^4) * 1800 = 1687.5, so the spin is fast at first and barely moves
        // at the end.
        while (t < 1f)
        {
            SetTurn(holder, angle);
            angle = (1f - MathF.Pow(1f - t, 4f)) * target;
            // True from 90 to 270 degrees, from 450 to 630 and so on. The first hit shows the
            // front and nothing in the loop turns it back, so later half turns change just the
            // width. The front stays under the white that ShowBack left until the flash fades it.
            if (angle >= 90f && MathF.Floor((angle - 90f) / 180f) % 2 == 0)
            {
                if (!_showFront)
                    ShowFront();
            }
            else if (!flashed && target - target % 180f > 0f && angle >= target - target % 180f - 90f)
            {
                // For a target of 1800 this is reached from 1710 degrees, the last quarter turn.
                // The flag keeps the fade from starting over on each frame.
                ShowReviewAnim();
                flashed = true;
            }
            await Async.NextFrame();
            t += Time.DeltaTime / _stopDuration;
        }
        // The loop ends without drawing its last angle, so the exact target is set here; 1800
        // degrees gives the full width.
        SetTurn(holder, target);
        // A long frame can skip the last quarter turn. The flash then plays here, or the white
        // would stay on the front.
        if (!flashed)
            ShowReviewAnim();
        ShowFront();
    }

    static void SetTurn(Transform holder, float angle)
    {
        var scale = holder.LocalScale;
        // 60 degrees gives half the width and 180 the full width; the absolute value keeps the
        // card from being mirrored. The floor of 0.04 leaves a thin edge at 90 degrees. This sets
        // the width outright, so a scale tween still running on the holder would fight it.
        holder.LocalScale = new Vector3(MathF.Max(0.04f, MathF.Abs(MathF.Cos(angle * MathF.PI / 180f))), scale.Y, scale.Z);
    }

    public void ShowFront()
    {
        _showFront = true;
        _front.SetActive(true);
        _back.SetActive(false);
    }

    public void ShowBack()
    {
        _showFront = false;
        _front.SetActive(false);
        _back.SetActive(true);
        if (_whiteOverlay != null)
        {
            // Stops a fade left from an earlier flip, which would wear away the white set on the
            // next line, about 0.9 alpha.
            Tween.Kill(_whiteOverlay);
            _whiteOverlay.Color = new Color(1f, 1f, 1f, 230f / 255f);
        }
    }

    public void ShowReviewAnim()
    {
        if (_whiteOverlay == null)
            return;
        Tween.Kill(_whiteOverlay);
        _whiteOverlay.Color = new Color(1f, 1f, 1f, 230f / 255f);
        _whiteOverlay.DoFade(0f, 0.5f).SetEase(Ease.OutQuad);
    }

    /// A tap on a turned card opens the item's info, when this build has that screen; on a card still face
    /// down it counts as a tap on the screen.
    public void OnClick()
    {
        if (!_showFront)
        {
            _popup.OnCloseClick();
            return;
        }
        if (_info == null)
            return;
        // A troop card whose id gives no known troop also ends as None and opens the general item
        // info.
        var troop = _info.Type == ItemType.CardUnit ? VelkorUtils.GetTroopIdFromCard(_info.Id) : TroopRole.None;
        if (troop != TroopRole.None)
            Shell.MenuPopups.Show(nameof(PopupName.UnitInfo), new Widgets.UnitInfoParam(troop, IsInfoOnly: true));
        else
            Shell.MenuPopups.Show(nameof(PopupName.ItemInfo), new Widgets.UIPipeItemInfoPopup.Param(_info));
    }

    /// <summary>
    /// Goes through each object the tweens are registered under, as killing one does not stop the
    /// others. The glow loops have no end of their own and would otherwise run on behind the hidden
    /// card.
    /// </summary>
    public void StopAll()
    {
        Tween.Kill(Transform);
        if (_transFlying != null)
            Tween.Kill(_transFlying);
        if (_bgGlow != null)
        {
            Tween.Kill(_bgGlow);
            Tween.Kill(_bgGlow.Transform);
        }
        if (_whiteOverlay != null)
            Tween.Kill(_whiteOverlay);
        SceneObject.SetActive(false);
    }
}
