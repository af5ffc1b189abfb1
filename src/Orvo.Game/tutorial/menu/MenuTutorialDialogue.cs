using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Meta.Portrait;
using Orvo.Game.Tutorial.Engine.Dialogue;
using Orvo.Game.UI;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Tutorial.Menu;

/// Builds the lessons' two-character dialogue: a guide at the left and a scout at the right above a message
/// box. The box types each message; a tap on it shows the rest at once and Next goes on.
public static class MenuTutorialDialogue
{
    public const string Guide = "Nilo";
    public const string Scout = "Mira";

    static readonly Color Ink = new(0.02f, 0.04f, 0.12f);
    static readonly Color Clear = new(1f, 1f, 1f, 0f);
    const float BoxRise = 140f;

    public static TutorialDialogue Build(RectTransform parent)
    {
        var root = UiBuild.Stretch("Dialogue", parent);
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var dialogue = root.SceneObject.AddComponent<TutorialDialogue>();

        var npcs = root.SceneObject.AddComponent<TutorialDialogueNPCManager>();
        npcs._npcLeft = Position(root, "Left", new Vector2(-270f, -330f), Npc(root, Guide, TroopRole.Defender));
        npcs._npcRight = Position(root, "Right", new Vector2(270f, -330f), Npc(root, Scout, TroopRole.Shooter));
        dialogue._npcComp = npcs;

        var box = MenuArt.Picture(root, "ui_panel", new Vector2(1000f, 420f), new Vector2(0f, -640f), name: "Box");
        box.RaycastTarget = true;
        var message = MenuArt.Label(box.RectTransform, "", new Vector2(880f, 250f), new Vector2(0f, 30f), UiTheme.BodyFontSize, alignment: TextAnchor.UpperLeft, name: "Message", outline: Ink);
        var typer = box.SceneObject.AddComponent<TweenDoText>();
        typer._txt = message;
        dialogue._doTextMessage = typer;

        // A clear cover over the whole box is the quick-speak button, so the box stays when it switches off;
        // Next and skip lie on top of it.
        dialogue._objBtnQuickSpeak = QuickSpeakCover(box.RectTransform, dialogue);
        dialogue._objBtnNext = MenuArt.Button(box.RectTransform, "Next", UiTheme.Primary, new Vector2(260f, 110f), new Vector2(330f, -140f), dialogue.OnBtnNextClick, name: "Next").SceneObject;
        dialogue._objBtnSkip = MenuArt.Button(box.RectTransform, "Skip", UiTheme.Secondary, new Vector2(220f, 100f), new Vector2(-360f, -140f), dialogue.OnBtnSkipClick, name: "SkipTalk").SceneObject;
        dialogue._objBtnNext.SetActive(false);
        dialogue._objBtnSkip.SetActive(false);
        dialogue._animComp = BoxMotion(root, box.RectTransform);
        root.SceneObject.SetActive(false);
        return dialogue;
    }

    // The box rises into place as a talk opens and sinks away as it closes. It starts hidden, so the first talk
    // plays its rise too.
    static TutorialDialogueAnim BoxMotion(RectTransform root, RectTransform box)
    {
        var motion = box.SceneObject.AddComponent<UIAnimationComponent>();
        motion.VisibilityState = VisibilityState.Hidden;
        var place = box.AnchoredPosition3D;
        var below = place - new Vector3(0f, BoxRise, 0f);
        ViewBuilder.Slide(motion.ShowBehavior.Animation, below, place, 0f, 1f, UiTheme.PopupShowSeconds, Ease.OutCubic);
        ViewBuilder.Slide(motion.HideBehavior.Animation, place, below, 1f, 0f, UiTheme.PopupHideSeconds, Ease.InCubic);
        var anim = root.SceneObject.AddComponent<TutorialDialogueAnim>();
        anim._rTransMessageBg = box;
        anim._lstAnimComps.Add(motion);
        return anim;
    }

    static SceneObject QuickSpeakCover(RectTransform box, TutorialDialogue dialogue)
    {
        var cover = UiBuild.Rect("QuickSpeak", box, box.SizeDelta);
        var hit = cover.SceneObject.AddComponent<Image>();
        hit.Color = Clear;
        hit.RaycastTarget = true;
        var button = cover.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.OnClick.AddListener(dialogue.OnBtnQuickSpeakClick);
        return cover.SceneObject;
    }

    static TutorialDialogueNPCPosition Position(RectTransform parent, string name, Vector2 at, TutorialDialogueNPC npc)
    {
        var rect = UiBuild.Rect(name, parent, new Vector2(420f, 480f), at);
        var position = rect.SceneObject.AddComponent<TutorialDialogueNPCPosition>();
        position._transContainer = rect;
        position._lstNpcs.Add(npc);
        // Above the head, where the message box below never covers it.
        var plate = MenuArt.Picture(rect, "ui_ribbon", new Vector2(300f, 84f), new Vector2(0f, 250f), name: "NamePlate");
        position._txtNpcName = MenuArt.Label(plate.RectTransform, "", new Vector2(260f, 64f), new Vector2(0f, 6f), 40f, UiTheme.TextDark, name: "Name");
        position._objNpcName = plate.SceneObject;
        plate.SceneObject.SetActive(false);
        npc.Show(rect, null, isSpeaking: false);
        npc.Hide();
        rect.SceneObject.SetActive(false);
        return position;
    }

    /// A character: a soft glow behind it that takes the speaking tint, and the troop it is drawn as.
    static TutorialDialogueNPC Npc(RectTransform parent, string key, TroopRole role)
    {
        var rect = UiBuild.Rect(key, parent, new Vector2(420f, 480f));
        var backdrop = MenuArt.Picture(rect, "glow", new Vector2(440f, 440f), new Vector2(0f, 20f), name: "Backdrop");
        backdrop.RaycastTarget = false;
        var portrait = TroopFigure.Build(rect, new Vector2(360f, 420f), new Vector2(0f, 30f), 260f);
        portrait.Setup(role, 0, role.ToString(), null);
        var npc = rect.SceneObject.AddComponent<TutorialDialogueNPC>();
        npc.Key = key;
        npc._lstImgs = [backdrop];
        return npc;
    }
}
