using Orvo.Engine.Async;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.Tweening;
using Orvo.Game.Data;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Gacha;

/// The card reveal: the drawn cards fly in face down one after the other, a tap turns them over one by one and
/// the tap after the last card closes the screen. The cards were granted by the draw; this screen only shows
/// them, so leaving it half-way loses nothing.
public sealed partial class UIGachaRewardPopup : UIPopup
{
    /// The drawn cards in draw order and, for each, whether it carries the "new" tag (all new when null).
    public sealed record Param(List<VelkorItemInfo> LstInfos, List<bool>? LstIsNew = null);

    public Vector2 _posStart = new(0f, -1100f);
    public Vector2 _endPos = Vector2.Zero;
    public List<UIGachaCardItem> _lstCardItem = [];
    public List<Vector2> _lstCardPlaces = [];
    public Text _tmpTapContinue = null!;

    [NonSerialized] bool _isAnimating;
    [NonSerialized] bool _isRevealed;
    [NonSerialized] Param? _param;
    [NonSerialized] int _showing;

    public bool IsAnimating => _isAnimating;

    public bool IsRevealed => _isRevealed;

    protected override void OnShowing()
    {
        ClearScreen();
        base.OnShowing();
        _param = Parameter as Param;
        SetHintAlpha(0f);
        _isRevealed = false;
        _isAnimating = true;
        ShowGacha(++_showing).Forget();
    }

    public void ClearScreen()
    {
        foreach (var card in _lstCardItem)
            card.StopAll();
    }

    List<VelkorItemInfo> Items => _param?.LstInfos ?? [];

    async Task ShowGacha(int showing)
    {
        var items = Items;
        bool single = items.Count < 2;
        for (int i = 0; i < items.Count && i < _lstCardItem.Count; i++)
        {
            var card = _lstCardItem[i];
            card.Setup(items[i]);
            var target = single ? _endPos : i < _lstCardPlaces.Count ? _lstCardPlaces[i] : Vector2.Zero;
            await Async.Delay(50);
            if (showing != _showing)
                return;
            card.PlayFlyingAnim(_posStart, target).Forget();
        }
        ShowHint("Tap to open");
        await Async.Delay(1000);
        if (showing == _showing)
            _isAnimating = false;
    }

    public override void OnCloseClick()
    {
        SetHintAlpha(0f);
        if (_isAnimating)
            return;
        if (_isRevealed)
        {
            base.OnCloseClick();
            return;
        }
        _isAnimating = true;
        RevealAllCards(_showing).Forget();
    }

    async Task RevealAllCards(int showing)
    {
        var items = Items;
        for (int i = 0; i < items.Count && i < _lstCardItem.Count; i++)
        {
            await Async.Delay(200);
            if (showing != _showing)
                return;
            var card = _lstCardItem[i];
            await card.ShakeCard();
            card.PlayFlipAnimation().Forget();
            card.ShowNewTag(_param?.LstIsNew is { } flags && i < flags.Count ? flags[i] : true);
        }
        await Async.Delay(300);
        if (showing != _showing)
            return;
        _isAnimating = false;
        _isRevealed = true;
        ShowHint("Tap to continue");
    }

    void ShowHint(string text)
    {
        if (_tmpTapContinue == null)
            return;
        _tmpTapContinue.Value = text;
        Tween.Kill(_tmpTapContinue);
        _tmpTapContinue.DoFade(1f, 1f);
    }

    void SetHintAlpha(float alpha)
    {
        if (_tmpTapContinue == null)
            return;
        Tween.Kill(_tmpTapContinue);
        var c = _tmpTapContinue.Color;
        _tmpTapContinue.Color = new Engine.Rendering.Color(c.R, c.G, c.B, alpha);
    }

    public static bool IsNewItem(int currentLevel) => currentLevel <= 0;
}
