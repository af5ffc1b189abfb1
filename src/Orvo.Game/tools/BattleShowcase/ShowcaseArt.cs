using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Hit;
using Orvo.Game.Battle.Presentation.Sorting;

namespace Orvo.Game.Tools.BattleShowcase;

/// The showcase's own creature pieces: its health bars and floating damage numbers. The parts every battle
/// creature shares come from <see cref="BattleArt"/>.
public static class ShowcaseArt
{
    /// A bar above the creature: a dark back and a fill of <paramref name="fill"/> that shrinks from the left.
    public static HealthBar Bar(Transform parent, float y, float width, Color fill, float autoHide = 2.5f)
    {
        var root = new SceneObject("Bar", parent);
        root.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var back = BattleArt.Part(root.Transform, "BarBack", "bar_back", 0f, 0f, 40);
        back.LocalScale = new Vector3(width, 1f, 1f);
        var pivot = BattleArt.Joint(root.Transform, "BarFill", -0.5f * width, 0f);
        var fillPart = BattleArt.Part(pivot, "BarSprite", "bar", 0f, 0f, 41);
        fillPart.LocalScale = new Vector3(width, 0.7f, 1f);
        fillPart.SceneObject.GetComponent<SpriteRenderer>()!.Color = fill;
        var bar = root.AddComponent<HealthBar>();
        bar.TranScale = pivot;
        bar.AutoHideDur = autoHide;
        return bar;
    }

    /// The pooled floating number: outlined text that pops and fades.
    public static SceneObject DamageNumberTemplate()
    {
        var obj = new SceneObject("DamageNumber");
        var text = new SceneObject("Text", obj.Transform).AddComponent<WorldText>();
        text.SortingOrder = 5000;
        var outline = text.SceneObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.17f, 0.13f, 0.2f, 0.9f);
        outline.Thickness = 0.5f;
        var number = obj.AddComponent<DamageNumber>();
        number.Txt = text;
        number.NormalSize = 4.2f;
        number.CritSize = 6f;
        number.MoveX = new Vector2(-0.6f, 0.6f);
        number.MoveY = new Vector2(0.7f, 1.2f);
        number.MoveCritX = new Vector2(-0.8f, 0.8f);
        number.MoveCritY = new Vector2(1f, 1.5f);
        number.CritSpin = false;
        number.LstColors = [new Color(1f, 1f, 1f), new Color(1f, 0.82f, 0.2f), new Color(1f, 0.5f, 0.4f)];
        return obj;
    }
}
