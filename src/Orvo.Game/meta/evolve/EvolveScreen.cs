/*
 * Builds the object tree of the evolve popup in code and hands its parts to the public fields of
 * UIEvolveTroopPopup. Link pairs the popup's name with Build. The popup uses most of these fields
 * without a null check when it shows, so each must be filled before Build returns.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Portrait;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Evolve;

/// Builds the evolve celebration: the portrait on a glow, the stars, the new step's text and the continue button.
public static class EvolveScreen
{
    public static UIPopupLink Link() => new(nameof(PopupName.EvolveTroop), Build);

    public static SceneObject Build()
    {
        var parts = PopupBuilder.Create<UIEvolveTroopPopup>(nameof(PopupName.EvolveTroop), new Vector2(900f, 1300f), "Evolved!");
        var p = parts.Popup;
        var c = parts.Content;
        MetaKit.Picture(c, "glow_burst", new Vector2(760f, 760f), new Vector2(0f, 250f), "Glow");
        p._unitSpine = TroopFigure.Build(c, new Vector2(400f, 500f), new Vector2(0f, 230f), 300f);
        var fx = UiBuild.Rect("EvolveFx", c, new Vector2(60f, 60f), new Vector2(0f, 200f)).SceneObject.AddComponent<UiParticles>();
        MetaFx.Burst(fx);
        p._fxEvolve = fx;
        p._star = EvolveStarBuilder.Build(c, 80f, new Vector2(0f, -90f));
        var panel = MetaKit.Card(c, "Description", new Vector2(760f, 220f), new Vector2(0f, -290f));
        p._tmpDesc = UiBuild.Text(panel, "", new Vector2(720f, 200f), fontSize: UiTheme.SmallFontSize, name: "Text");
        // The popup scales this whole object, so the card and its text grow in together.
        p._descPanel = panel.SceneObject;
        // The popup keeps the button's object, not the button, because it only hides and shows it.
        p._btnContinue = UiBuild.Button(c, "Continue", UiTheme.Primary, new Vector2(420f, UiTheme.ButtonHeight), new Vector2(0f, -500f), p.OnCloseClick, name: "BtnContinue").SceneObject;
        return PopupBuilder.Finish(parts);
    }
}
