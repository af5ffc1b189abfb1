using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Map;

/// Builds the chapter map: a sea to scroll over, one island per chapter and a winding path of stage nodes.
public static class MapBuilder
{
    /// Node places on an island, first stage at the bottom.
    static readonly Vector2[] NodePlaces = [new(-250f, -150f), new(40f, -60f), new(260f, 60f), new(0f, 160f), new(-260f, 250f)];
    const int DotsBetweenNodes = 3;
    const float IslandHeight = 760f;

    public static UIMapSaga Build(RectTransform parent, Vector2 size, Vector2 position, int chapters)
    {
        // The view hangs from its top edge and the content from the view's top, so the content starts at
        // local 0 and any node can be brought to the view's middle: half a view of sea lies beyond each end.
        var viewport = MenuArt.Picture(parent, "bg_sea", size, position + new Vector2(0f, size.Y / 2f), new Color(1f, 1f, 1f, 0.55f), "Map");
        viewport.RectTransform.Pivot = new Vector2(0.5f, 1f);
        viewport.PreserveAspect = false;
        viewport.RaycastTarget = true;
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiBuild.Rect("Content", viewport.RectTransform, new Vector2(size.X, chapters * IslandHeight + size.Y), Vector2.Zero,
            anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var map = viewport.SceneObject.AddComponent<UIMapSaga>();
        map._scrollRect = scroll;
        map._content = content;
        EnsureChapters(map, chapters);
        return map;
    }

    /// Adds islands until the map holds <paramref name="chapters"/>, the content growing upwards with them; the
    /// menu is built before the tables are read and learns the chapter count only then.
    public static void EnsureChapters(UIMapSaga map, int chapters)
    {
        if (map._content is not { } content || map._scrollRect.Viewport is not { } viewport)
            return;
        float viewHeight = viewport.SizeDelta.Y;
        for (int c = map._lstChapterNode.Count; c < chapters; c++)
            map._lstChapterNode.Add(Chapter(map, content, c + 1, new Vector2(0f, viewHeight / 2f + IslandHeight * (c + 0.5f))));
        content.SizeDelta = new Vector2(content.SizeDelta.X, map._lstChapterNode.Count * IslandHeight + viewHeight);
    }

    static UIChapterNode Chapter(UIMapSaga map, RectTransform content, int chapter, Vector2 position)
    {
        var root = UiBuild.Rect("Chapter" + chapter, content, new Vector2(1000f, IslandHeight), position, anchor: new Vector2(0.5f, 0f));
        // Built switched off: an island added to a live menu must not wake its widgets before they are wired.
        root.SceneObject.SetActive(false);
        var node = root.SceneObject.AddComponent<UIChapterNode>();
        node._mapSaga = map;
        node._chapter = chapter;
        node._imgIsland = MenuArt.Picture(root, "island", new Vector2(1000f, 700f), Vector2.Zero, name: "Island");
        node._imgIslandGray = MenuArt.Picture(root, "island_gray", new Vector2(1000f, 700f), Vector2.Zero, name: "IslandGray");
        node._imgIslandGray.SceneObject.SetActive(false);
        var previous = (Vector2?)null;
        foreach (var place in NodePlaces)
        {
            var stage = Stage(root, place);
            if (previous is { } from)
            {
                for (int d = 1; d <= DotsBetweenNodes; d++)
                    stage._lstDot.Add(Dot(root, Vector2.Lerp(from, place, d / (DotsBetweenNodes + 1f))));
            }
            // Nodes draw over the dots that lead to them.
            stage.Transform.SetSiblingIndex(root.ChildCount - 1);
            node._lstStageNode.Add(stage);
            previous = place;
        }
        root.SceneObject.SetActive(true);
        return node;
    }

    static UIStageNode Stage(RectTransform parent, Vector2 position)
    {
        var image = MenuArt.Picture(parent, "node_locked", new Vector2(150f, 150f), position, name: "Stage");
        image.RaycastTarget = true;
        var node = image.SceneObject.AddComponent<UIStageNode>();
        node._imgNode = image;
        node._spriteCurrent = MenuArt.Sprite("node_current");
        node._spritePassedOpen = MenuArt.Sprite("node_passed_open");
        node._spritePassedLocked = MenuArt.Sprite("node_passed_locked");
        node._spriteLocked = MenuArt.Sprite("node_locked");
        node._currentStageFX = MenuArt.Picture(image.RectTransform, "glow", new Vector2(260f, 260f), Vector2.Zero, new Color(1f, 0.9f, 0.4f, 0.8f), "CurrentFx").SceneObject;
        node._currentStageFX.Transform.SetSiblingIndex(0);
        node._tmpStageNum = MenuArt.Label(image.RectTransform, "1", new Vector2(140f, 100f), new Vector2(0f, 6f), 64f, outline: new Color(0.1f, 0.1f, 0.15f));
        node._lastNodeFx = MenuArt.Picture(image.RectTransform, "icon_star", new Vector2(70f, 70f), new Vector2(0f, 90f), name: "LastFx").SceneObject;
        node._ezTag = MenuArt.Tag(image.RectTransform, "tag_easy", "EASY", TagSize, TagPosition, 26f);
        node._hardTag = MenuArt.Tag(image.RectTransform, "tag_hard", "HARD", TagSize, TagPosition, 26f);
        var reward = UiBuild.Rect("FirstReward", image.RectTransform, new Vector2(96f, 96f), new Vector2(96f, 60f));
        node._firstReward = reward.SceneObject;
        node._iconGiftBox = MenuArt.Picture(reward, "icon_gift", new Vector2(80f, 80f), name: "Gift").SceneObject;
        node._iconReward = VelkorItemArt.Item(reward, new Vector2(96f, 96f));
        // A tap on the reward marker opens the stage, like a tap on the node.
        node._iconReward.SceneObject.GetComponent<Engine.UI.Graphics.Image>()!.RaycastTarget = false;
        node._iconReward._button = null;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        node._button = button;
        return node;
    }

    static readonly Vector2 TagSize = new(120f, 44f);
    static readonly Vector2 TagPosition = new(0f, -84f);

    static UINodeDot Dot(RectTransform parent, Vector2 position)
    {
        var root = UiBuild.Rect("Dot", parent, new Vector2(40f, 40f), position);
        var dot = root.SceneObject.AddComponent<UINodeDot>();
        dot._enableDot = MenuArt.Picture(root, "dot_on", new Vector2(40f, 40f), name: "On").SceneObject;
        dot._disableDot = MenuArt.Picture(root, "dot_off", new Vector2(36f, 36f), name: "Off").SceneObject;
        return dot;
    }
}
