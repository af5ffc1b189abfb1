using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core.Utils;
using Orvo.Game.UI;
using Orvo.Game.UI.Hud;
using Orvo.Game.UI.Screens;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tools.Gallery;

/// "gallery_widgets": the game's own widgets on one portrait screen, to look at and play with: a currency bar,
/// text with inline pictures, the small widgets, a tooltip, a burst of reward icons into the bar and a map that
/// pans and zooms with the pointer and the wheel.
public static partial class WidgetGalleryScene
{
    public const string Name = "gallery_widgets";

    const float Width = 1080f;
    const float CardWidth = 1010f;
    const int UiLayer = 5;

    // The map takes the lower part of the window, below the last card's title.
    const float MapViewportHeight = 0.4f;

    static readonly Color Card = new(0.13f, 0.19f, 0.36f, 0.96f);
    static readonly Color CardEdge = new(0.42f, 0.62f, 1.00f, 0.55f);

    public static void Build(Scene scene)
    {
        var host = GameHost.Current;
        // The pointer reaches the widgets only through the UI event system; asking for it is harmless if the
        // set-up already made it.
        host.GetService<EventSystem>();
        var library = host.GetService<SpriteLibrary>();
        if (library.FindAtlas("common") is null)
            library.LoadSvgAtlas("common", "assets/sprites/common");
        if (library.FindAtlas("gameplay") is null)
            library.LoadSvgAtlas("gameplay", "assets/sprites/gameplay");

        var mapCamera = BuildCameras();
        var canvas = BuildCanvas();
        var root = (RectTransform)canvas.Transform;
        var driver = canvas.SceneObject.AddComponent<WidgetGalleryDriver>();
        driver.Library = library;

        var bar = BuildCurrencyBar(root, library, driver);
        UiBuild.Text(root, "Widget gallery", new Vector2(CardWidth, 80f), Top(170f), UiTheme.TitleFontSize, UiTheme.Ribbon);
        BuildTextPictures(CardAt(root, "Text with pictures", 230f, 190f), library);
        // The small widgets come after the card below them, so the dropdown's open list lies over it.
        BuildTooltipAndBurst(CardAt(root, "Tooltip and reward burst", 790f, 250f), library, driver);
        BuildSmallWidgets(CardAt(root, "Small widgets", 440f, 330f), driver);
        CardAt(root, "Pan and zoom: drag the map, turn the wheel", 1070f, 60f);
        BuildMap(library, mapCamera, root, driver);

        driver.Flights = RewardFlightBuilder.Build(root, bar.Coins, 90f, 150, ("Coin", bar.Coins), ("Gem", bar.Gems));
        driver.Tooltip = UI.Widgets.TooltipBuilder.Build(root);
        VxUtils.SetLayerRecursively(canvas.SceneObject, UiLayer);
    }

    /// A backdrop camera that only clears the window, and the map's camera over the lower part of it.
    static Camera BuildCameras()
    {
        var backdrop = new SceneObject("BackdropCamera").AddComponent<Camera>();
        backdrop.Depth = -1f;
        backdrop.CullingMask = 0;
        backdrop.BackgroundColor = new Color(0.06f, 0.08f, 0.14f);
        var mapObj = new SceneObject("MapCamera");
        mapObj.Transform.Position = new Vector3(0f, 0f, -10f);
        var map = mapObj.AddComponent<Camera>();
        map.OrthographicSize = 3.2f;
        map.CullingMask = ~(1 << UiLayer);
        map.Viewport = new Rect(0.03f, 0.015f, 0.94f, MapViewportHeight - 0.03f);
        map.BackgroundColor = new Color(0.1f, 0.2f, 0.17f);
        return map;
    }

    static Canvas BuildCanvas()
    {
        var obj = SceneObject.CreateWith<RectTransform>("WidgetCanvas");
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        obj.AddComponent<CanvasScaler>().ReferenceResolution = UiTheme.ReferenceResolution;
        obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// An anchored position <paramref name="fromTop"/> reference pixels below the top centre.
    static Vector2 Top(float fromTop) => new(0f, UiTheme.ReferenceResolution.Y / 2f - fromTop);

    /// A card hung from the top of the screen with its title; returns the card to fill, its origin at its centre.
    static RectTransform CardAt(RectTransform root, string title, float fromTop, float height)
    {
        var card = UiBuild.Rect(title, root, new Vector2(CardWidth, height), Top(fromTop + height / 2f));
        UiBuild.Fill("Edge", card, CardEdge);
        UiBuild.Fill("Face", card, Card, 3f);
        UiBuild.Text(card, title, new Vector2(CardWidth - 40f, 50f), new Vector2(0f, height / 2f - 32f), 34f, UiTheme.TextMuted,
            TextAnchor.MiddleLeft, "Title");
        return card;
    }

    static Image Icon(RectTransform parent, Sprite? sprite, float size, Vector2 position)
    {
        var image = UiBuild.Image(sprite?.Name ?? "Icon", parent, new Vector2(size, size), Color.White, position);
        image.Sprite = sprite;
        return image;
    }

    /// The coin and gem counters across the top, each a target the reward icons fly to.
    static (UIGlobalDoJumpTarget Coins, UIGlobalDoJumpTarget Gems) BuildCurrencyBar(RectTransform root, SpriteLibrary library,
        WidgetGalleryDriver driver)
    {
        var bar = UiBuild.Rect("CurrencyBar", root, new Vector2(Width, 110f), Top(55f));
        UiBuild.Fill("Back", bar, UiTheme.ToastBack);
        var coins = Counter(bar, library.FindSprite("coin"), new Vector2(-250f, 0f), out driver.CoinText);
        var gems = Counter(bar, library.FindSprite("gem"), new Vector2(250f, 0f), out driver.GemText);
        return (coins, gems);
    }

    static UIGlobalDoJumpTarget Counter(RectTransform bar, Sprite? sprite, Vector2 position, out Text amount)
    {
        var pill = UiBuild.Rect("Counter", bar, new Vector2(360f, 80f), position);
        UiBuild.Fill("Back", pill, UiTheme.PanelInset);
        var icon = Icon(pill, sprite, 92f, new Vector2(-160f, 0f));
        amount = UiBuild.Text(pill, "0", new Vector2(250f, 70f), new Vector2(30f, 0f), 44f, UiTheme.TextMain, TextAnchor.MiddleRight, "Amount");
        // The icon punches when a reward lands, and is the point the flights aim at.
        var target = icon.SceneObject.AddComponent<UIGlobalDoJumpTarget>();
        target._transTarget = icon.Transform;
        target._punchPower = 0.35f;
        target._dur = 0.45f;
        return target;
    }
}
