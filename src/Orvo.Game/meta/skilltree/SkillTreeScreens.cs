/*
 * Assembles the skill tree popup in code and hands the created widgets to the components that
 * drive them. Build registers the node template, then lays out the scrolling node list and the
 * info panel below it, and fills the fields of UISkillTreePopup and UISkillTreeItemInfo. It sets
 * no live data: the texts and icons given here stand until the popup refreshes. The popup's list
 * later asks for nodes by the template name, so the template and the popup must agree on that
 * name.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Lists;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Look;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.SkillTree;

/// The object tree of the skill tree screen and its node template.
public static class SkillTreeScreens
{
    /// <summary>
    /// Shared by the list's item size, the node's root and the path's length; if they differed, the
    /// paths would no longer meet the neighbouring nodes.
    /// </summary>
    const float NodeHeight = 210f;
    static readonly Color Path = new(0.42f, 0.62f, 1.00f, 0.5f);
    /// <summary>
    /// Opaque, while Path is half transparent: the done strip has the same size as the path it lies
    /// on and covers it when active.
    /// </summary>
    static readonly Color PathDone = new(1.00f, 0.74f, 0.20f);

    public static IEnumerable<UIPopupLink> Links() => [new(nameof(PopupName.SkillTree), Build)];

    public static SceneObject Build()
    {
        // Comes before the popup is built, so the template is known by the time the list first
        // requests a node.
        RegisterNode();
        var parts = PopupBuilder.Create<UISkillTreePopup>(nameof(PopupName.SkillTree), new Vector2(1000f, 1720f), "Skill Tree");
        var popup = parts.Popup;
        var content = parts.Content;
        ScreenArt.Close((RectTransform)content.Transform.Parent!, popup.OnCloseClick);

        var view = UiBuild.Rect("Nodes", content, new Vector2(880f, 1040f), new Vector2(0f, 270f));
        view.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.2f);
        view.SceneObject.AddComponent<RectMask>();
        var list = view.SceneObject.AddComponent<ListView>();
        // Starts with no height and is held at its top centre, so the content extends downwards
        // from the top of the view.
        var scrollContent = UiBuild.Rect("Content", view, new Vector2(880f, 0f), Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = scrollContent;
        scroll.Viewport = view;
        list.ItemSize = NodeHeight;
        list.Padding = 20f;
        popup._skillGenerator = list;

        var info = ScreenArt.CardBox("Info", content, new Vector2(880f, 420f), new Vector2(0f, -540f), new Color(0.11f, 0.17f, 0.33f));
        var panel = info.SceneObject.AddComponent<UISkillTreeItemInfo>();
        popup._itemInfo = panel;
        // Buyable and Lock both fill the whole 880 x 420 card, one on top of the other; the
        // panel's Refresh switches on exactly one of them.
        var buyable = UiBuild.Rect("Buyable", info, new Vector2(880f, 420f));
        panel._stgBuyable = buyable.SceneObject;
        panel._icon = ScreenArt.Picture("Icon", buyable, new Vector2(150f, 150f), new Vector2(-320f, 100f), "icon_TroopHP");
        panel._txtName = UiBuild.Text(buyable, "", new Vector2(560f, 80f), new Vector2(80f, 140f), UiTheme.TitleFontSize * 0.8f, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Name");
        panel._txtOldStat = UiBuild.Text(buyable, "0%", new Vector2(220f, 80f), new Vector2(-60f, 50f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Old");
        ScreenArt.Picture("Arrow", buyable, new Vector2(60f, 60f), new Vector2(90f, 50f), "arrow");
        panel._txtNewStat = UiBuild.Text(buyable, "0%", new Vector2(220f, 80f), new Vector2(250f, 50f), UiTheme.BodyFontSize, new Color(0.79f, 1f, 0.34f), TextAnchor.MiddleLeft, "New");
        // The click goes to the panel, which passes it to its popup; the purchase itself is
        // decided there. Coin and Cost are children of the button and so move with it.
        var buy = UiBuild.Button(buyable, "", UiTheme.Gold, new Vector2(460f, UiTheme.ButtonHeight), new Vector2(0f, -110f), panel.OnBtnBuy, name: "Buy");
        ScreenArt.Picture("Coin", buy.Transform, new Vector2(80f, 80f), new Vector2(-110f, 6f), "Coin");
        panel._txtCost = UiBuild.Text(buy.Transform, "0", new Vector2(240f, 80f), new Vector2(50f, 6f), UiTheme.ButtonFontSize, alignment: TextAnchor.MiddleLeft, name: "Cost");
        var locked = UiBuild.Rect("Lock", info, new Vector2(880f, 420f));
        panel._stgLock = locked.SceneObject;
        ScreenArt.Picture("Lock", locked, new Vector2(130f, 130f), new Vector2(0f, 70f), "lock_Common");
        panel._txtLock = UiBuild.Text(locked, "", new Vector2(820f, 120f), new Vector2(0f, -80f), UiTheme.BodyFontSize, UiTheme.TextMuted, name: "Text");
        // The nodes on screen and the info panel pop in one after the other.
        popup._popupStaggerScaleDynamic = parts.Root.AddComponent<Widgets.PopupStaggerScaleDynamic>();
        // Only the info card is a fixed target. The nodes do not exist yet; the popup adds each
        // one as the list requests it.
        popup._popupStaggerScaleDynamic._targets = [info];
        return PopupBuilder.Finish(parts);
    }

    // A node: a round plate with the skill's icon, a path to the next node and the faces of its three states.
    static void RegisterNode()
    {
        var templates = GameHost.Current.Templates;
        // Templates belong to the host, not to the popup, so a second Build finds the name taken
        // and must not register it again.
        if (templates.Contains(UISkillTreePopup.NodeTemplate))
            return;
        // Each call of the factory creates a fresh object tree, so nodes share no widgets. Node
        // data arrives later through UISkillTreeItem.Setup.
        templates.Register(UISkillTreePopup.NodeTemplate, () =>
        {
            var obj = SceneObject.CreateWith<RectTransform>(UISkillTreePopup.NodeTemplate);
            var root = (RectTransform)obj.Transform;
            root.SizeDelta = new Vector2(880f, NodeHeight);
            var node = obj.AddComponent<UISkillTreeItem>();
            // Shifted down by half its length: with a height of 210 the centre sits at -105, so
            // the strip runs from this node's centre (0) to the next one's (-210).
            var path = UiBuild.Image("Path", root, new Vector2(18f, NodeHeight), Path, new Vector2(0f, -NodeHeight / 2f));
            node._nodeProgressBar = UiBuild.Image("PathDone", path.RectTransform, new Vector2(18f, NodeHeight), PathDone).SceneObject;
            var glow = ScreenArt.Picture("Glow", root, new Vector2(230f, 230f), default, "glow_Legendary");
            node._glowBorder = glow.Transform;
            // The same object as _glowBorder: the state switch shows and hides it while the tween
            // scales its transform. At 230 against the plate's 170 it leaves a rim of 30 on each
            // side.
            node._stgBuy = glow.SceneObject;
            ScreenArt.Picture("Plate", root, new Vector2(170f, 170f), default, "skill_node");
            node._icon = ScreenArt.Picture("Icon", root, new Vector2(130f, 130f), default, "icon_TroopHP");
            var badge = UiBuild.Rect("Index", root, new Vector2(64f, 64f), new Vector2(-70f, 62f));
            ScreenArt.Picture("Back", badge, new Vector2(64f, 64f), default, "circle").Color = UiTheme.PanelEdge;
            node._txtNodeIndex = UiBuild.Text(badge, "1", new Vector2(64f, 60f), fontSize: 34f, name: "Text");
            node._stgLock = ScreenArt.Picture("Lock", root, new Vector2(70f, 70f), new Vector2(62f, -56f), "lock_Common").SceneObject;
            // An empty rectangle without a picture; what the player sees of a bought node is the
            // tick below, which shares the lock's corner because the two states exclude each
            // other.
            node._stgUnlock = UiBuild.Rect("Bought", root, new Vector2(10f, 10f)).SceneObject;
            node._objNoti = ScreenArt.Picture("Tick", root, new Vector2(70f, 70f), new Vector2(62f, -56f), "check_mark").Transform;
            return obj;
        });
    }
}
