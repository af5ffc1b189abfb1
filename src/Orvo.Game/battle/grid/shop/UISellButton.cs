/*
 * Works out, shows and pays the refund for a dragged piece. ShowWithAnimation fixes the refund and
 * resets the hover state, CheckDragging updates that state from the pointer, and CompleteSell pays
 * the stored refund. HideWithAnimation ends the round, so a show has to come before a sale for the
 * amount to match the piece.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Core.Audio;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Shop;

/// The drop target that sells a placed piece for half its price while that piece is dragged.
public sealed class UISellButton : Component
{

    [SerializeField] internal Canvas _canvas = null!;
    [SerializeField] internal RectTransform _rTransHitArea = null!;
    [SerializeField] internal CanvasGroup? _canvasGroup;
    [SerializeField] internal Text? _txtPrice;
    [SerializeField] internal Image? _imgBackground;
    [SerializeField] internal Color _colorNormal = new(1f, 1f, 1f, 1f);
    [SerializeField] internal Color _colorHover = new(1f, 0.85f, 0.3f, 1f);
    [SerializeField] internal string _sfxSell = "";

    /// <summary>
    /// Set by ShowWithAnimation and kept after hiding, so it belongs to the piece shown last.
    /// </summary>
    [NonSerialized] int _refund;
    [NonSerialized] bool _isInside;

    public int Refund => _refund;

    public bool IsInsideSellButton() => _isInside;

    /// <summary>
    /// Starts hidden; ShowWithAnimation is what activates the object.
    /// </summary>
    protected override void OnCreate() => SceneObject.SetActive(false);

    /// Half the price, rounded up; nothing for a free or negative price.
    public static int GetRefund(int sellCost) => (int)MathF.Ceiling(Math.Max(0, sellCost) * 0.5f);

    public void ShowWithAnimation(int sellCost)
    {
        // A cost of 5 gives 2.5, which rounds up to 3; a cost of 0 or less gives 0, and the price
        // label is then hidden.
        _refund = GetRefund(sellCost);
        _isInside = false;
        if (_txtPrice is not null)
        {
            _txtPrice.Value = "+" + _refund.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _txtPrice.SceneObject.SetActive(_refund > 0);
        }
        if (_imgBackground is not null)
            _imgBackground.Color = _colorNormal;
        SceneObject.SetActive(true);
        // A shrink still running from HideWithAnimation would pull against the new scale tween.
        Transform.DoKill();
        Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        if (_canvasGroup is not null)
        {
            // A fade-out left running would finish by deactivating the button that was just shown.
            Tween.Kill(_canvasGroup);
            _canvasGroup.Alpha = 0f;
            _canvasGroup.DoFade(1f, 0.2f);
        }
    }

    public void HideWithAnimation()
    {
        _isInside = false;
        if (_imgBackground is not null)
        {
            Tween.Kill(_imgBackground);
            _imgBackground.Color = _colorNormal;
        }
        Transform.DoKill();
        Transform.DoScale(0.8f, 0.15f).SetEase(Ease.InBack);
        if (_canvasGroup is not null)
        {
            Tween.Kill(_canvasGroup);
            // The object goes off only once the fade is done; without a canvas group there is no
            // fade to wait for and it goes off at once.
            _canvasGroup.DoFade(0f, 0.15f).OnComplete(() => SceneObject.SetActive(false));
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Stores the hit test for IsInsideSellButton as well as returning it; with no hit area the
    /// pointer always counts as outside.
    /// </summary>
    public bool CheckDragging(Vector2 screen)
    {
        if (_rTransHitArea is null)
        {
            SetHoverHighlight(false);
            _isInside = false;
            return false;
        }
        _isInside = UiGeometry.RectangleContainsScreenPoint(_rTransHitArea, screen, _canvas.EventCamera);
        SetHoverHighlight(_isInside);
        return _isInside;
    }

    public void SetHoverHighlight(bool inside)
    {
        if (_imgBackground is null)
            return;
        Tween.Kill(_imgBackground);
        _imgBackground.DoColor(inside ? _colorHover : _colorNormal, 0.1f);
    }

    /// <summary>
    /// Pays what the last show computed. Taking the piece off the grid and hiding the button are
    /// left to the caller.
    /// </summary>
    public void CompleteSell()
    {
        if (_refund > 0)
            BattleDriver.Instance?.AddGold(_refund);
        _isInside = false;
        UIEffectObject.PlayAt(UIEffectId.UIBlockDrop, Transform.Position);
        if (!string.IsNullOrEmpty(_sfxSell))
            AudioManager.Instance?.PlaySFX(_sfxSell);
    }
}
