using System.Globalization;
using Orvo.Engine.Assets;
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Image = Orvo.Engine.UI.Graphics.Image;
using Orvo.Game.UI.Hud;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tools.Gallery;

/// Plays the widget gallery: the counters and what lands in them, the hold bar, the map label, and an opening
/// that bursts the chest and opens the tooltip so a still picture shows both.
public sealed class WidgetGalleryDriver : Component
{
    const float BurstAtSeconds = 0.8f;
    const float TooltipAtSeconds = 1f;
    const int BurstCoins = 10;
    const int CoinsPerIcon = 10;

    public SpriteLibrary? Library;
    public UIGlobal Flights = null!;
    public UITooltip Tooltip = null!;
    public Text CoinText = null!;
    public Text GemText = null!;
    public Text Status = null!;
    public RectTransform Chest = null!;
    public RectTransform? Info;
    public (UILongPressEventTrigger Trigger, Image Bar)? Hold;
    public (RectTransform Label, Camera Camera)? MapLabel;

    [NonSerialized] int _coins = 1250;
    [NonSerialized] int _gems = 40;
    [NonSerialized] float _started = -1f;
    [NonSerialized] int _step;

    protected override void OnBegin()
    {
        _started = Time.Now;
        ShowCounts();
        Say("Left alone, the chest opens and the tooltip shows");
    }

    protected override void Tick()
    {
        RunOpening();
        if (Hold is var (trigger, bar))
            bar.FillAmount = trigger.longPressTriggered && trigger.isPointerDown ? 1f : trigger.Progress;
        if (MapLabel is var (label, camera))
        {
            // Outside the map's viewport the label would float over the cards.
            var screen = camera.WorldToScreenPoint(label.SceneObject.GetComponent<UIFollowTarget>()?.target?.Position ?? Vector3.Zero);
            bool inside = camera.PixelRect.Contains(new Vector2(screen.X, screen.Y));
            label.LocalScale = inside ? Vector3.One : Vector3.Zero;
        }
    }

    void RunOpening()
    {
        float t = Time.Now - _started;
        if (_step == 0 && t >= BurstAtSeconds)
        {
            Burst(Chest);
            _step++;
        }
        else if (_step == 1 && t >= TooltipAtSeconds && Info is not null)
        {
            ShowTooltip(Info);
            _step++;
        }
    }

    public void Say(string text)
    {
        Status.Value = text;
    }

    /// A spray of coins from the chest into the coin counter; the total changes once they have all landed.
    public void Burst(RectTransform from) => BurstAsync(from).Forget();

    async Task BurstAsync(RectTransform from)
    {
        if (Flights.FlyMultiComp is not { } multi)
            return;
        var start = ScreenPoint(from, 0f);
        var flights = new List<Task>();
        for (int i = 0; i < BurstCoins; i++)
        {
            // Spread round the chest, so the icons leave as a fan rather than a line.
            float angle = i * MathF.Tau / BurstCoins;
            flights.Add(multi.PlayCollectItem(new UIGlobalObjectAnim.Param
            {
                Info = new ItemInfo { Id = "coin", ItemType = "Coin", Quantity = CoinsPerIcon },
                FromScreenPoint = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 36f,
                CustomSprite = Library?.FindSprite("coin"),
                EnableText = false,
                Delay = i * 0.06f,
            }));
        }
        Say("The chest bursts into the coin counter");
        await Task.WhenAll(flights);
        _coins += BurstCoins * CoinsPerIcon;
        ShowCounts();
        if (Flights.FlyupComp is { } flyup)
        {
            await flyup.Play(new UIGlobalObjectAnim.Param
            {
                FromScreenPoint = ScreenPoint(CoinText.RectTransform, -0.8f),
                CustomTxt = "+" + (BurstCoins * CoinsPerIcon).ToString(CultureInfo.InvariantCulture),
                EnableIcon = false,
            });
        }
    }

    /// A held press pops a gem out of the button, which then jumps to the gem counter.
    public void ClaimGem() => ClaimGemAsync().Forget();

    async Task ClaimGemAsync()
    {
        if (Hold is not var (trigger, _) || trigger.GetComponent<Button>() is { } b && !b.IsInteractable())
            return;
        var param = new UIGlobalObjectAnim.Param
        {
            Info = new ItemInfo { Id = "gem", ItemType = "Gem", Quantity = 1 },
            FromScreenPoint = ScreenPoint((RectTransform)trigger.Transform, 0.9f),
            CustomSprite = Library?.FindSprite("gem"),
        };
        Say("Held long enough: a gem");
        if (Flights.ScaleUpComp is { } pop)
            await pop.Play(param);
        if (Flights.JumpComp is { } jump)
        {
            param.EnableText = false;
            await jump.PlayCollectItem(param);
        }
        _gems++;
        ShowCounts();
    }

    public void ShowTooltip(RectTransform at)
    {
        Tooltip.Show(UITooltip.Position.TopRight, new UITooltip.PosSetting { ScreenPoint = ScreenPoint(at, 1f), Size = new Vector2(600f, 150f) },
            TooltipBuilder.TextKind, "Tooltips open beside what they explain. Tap anywhere to close.");
    }

    void ShowCounts()
    {
        CoinText.Value = _coins.ToString("N0", CultureInfo.InvariantCulture);
        GemText.Value = _gems.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// The window point at a rectangle's centre, moved up by <paramref name="halfHeights"/> of its half height
    /// (1 is its top edge); the canvas is an overlay, so world points are window pixels.
    static Vector2 ScreenPoint(RectTransform rt, float halfHeights)
    {
        var r = rt.Rect;
        var world = rt.TransformPoint(new Vector3((r.XMin + r.XMax) / 2f, (r.YMin + r.YMax) / 2f + r.Height / 2f * halfHeights, 0f));
        return new Vector2(world.X, world.Y);
    }
}
