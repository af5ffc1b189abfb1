using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.UI;

/// The one look of every screen: colours, sizes, fonts and the standard popup animations. Screen builders read
/// it and never pick their own values, so all screens look like one game.
public static class UiTheme
{
    /// Portrait reference resolution of every canvas.
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// The face every screen's text uses; null leaves texts on the engine's default font.
    public static IFontMetrics? Font
    {
        get => GameContext.CurrentOrNull?.Get<ThemeFont>().Face;
        set => GameContext.Current.Get<ThemeFont>().Face = value;
    }

    public static readonly Color Backdrop = new(0.02f, 0.04f, 0.10f, 0.6f);
    public static readonly Color PanelEdge = new(0.42f, 0.62f, 1.00f);
    public static readonly Color PanelFace = new(0.13f, 0.19f, 0.36f);
    public static readonly Color PanelInset = new(0.09f, 0.13f, 0.26f);
    public static readonly Color PanelShadow = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Ribbon = new(1.00f, 0.74f, 0.20f);
    public static readonly Color RibbonShade = new(0.80f, 0.46f, 0.10f);
    public static readonly Color TextMain = new(1f, 1f, 1f);
    public static readonly Color TextMuted = new(0.74f, 0.82f, 0.97f);
    public static readonly Color TextDark = new(0.22f, 0.12f, 0.04f);
    public static readonly Color ToastBack = new(0.04f, 0.06f, 0.12f, 0.88f);
    public static readonly Color ToastError = new(1.00f, 0.42f, 0.36f);
    public static readonly Color BadgeRed = new(0.93f, 0.22f, 0.24f);

    public static readonly ButtonColors Primary = new(new(0.36f, 0.82f, 0.34f), new(0.17f, 0.50f, 0.18f), TextMain);
    public static readonly ButtonColors Secondary = new(new(0.30f, 0.58f, 1.00f), new(0.16f, 0.32f, 0.70f), TextMain);
    public static readonly ButtonColors Danger = new(new(0.95f, 0.36f, 0.32f), new(0.62f, 0.16f, 0.14f), TextMain);
    public static readonly ButtonColors Gold = new(Ribbon, RibbonShade, TextDark);

    public const float CornerRadius = 28f;
    public const float PanelEdgeWidth = 8f;
    public const float Padding = 48f;
    public const float TitleHeight = 120f;
    public const float ButtonHeight = 130f;
    public const float ButtonDepth = 12f;
    public const float TitleFontSize = 64f;
    public const float BodyFontSize = 44f;
    public const float ButtonFontSize = 50f;
    public const float SmallFontSize = 34f;

    /// Every screen text is set in the bold face; italic markup in it draws bold italic.
    public const Orvo.Engine.Assets.FontStyle BodyStyle = Orvo.Engine.Assets.FontStyle.Bold;

    public const float PopupShowSeconds = 0.35f;
    public const float PopupHideSeconds = 0.2f;
    public const Ease PopupShowEase = Ease.OutBack;
    public const float PopupShowOvershoot = 1.4f;

    public readonly record struct ButtonColors(Color Face, Color Edge, Color Label);

    sealed class ThemeFont
    {
        public IFontMetrics? Face;
    }
}
