using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Battle.Presentation;

/// The battle's UI effect templates, each registered and named by its <see cref="UIEffectId"/> value name, as the
/// registry looks them up.
public static class UIEffectTemplates
{
    const float DropSeconds = 0.45f;
    static readonly Color DropGlow = new(1f, 0.86f, 0.45f, 1f);
    static readonly Color DropRing = new(1f, 0.97f, 0.85f, 1f);

    public static void Register(GameHost host) => host.Templates.Register(UIEffectId.UIBlockDrop.ToString(), BuildBlockDrop);

    public static void AddTo(VelkorResourceManager registry) =>
        registry.AddTemplate(VelkorTemplateKind.UIEffectObject, UIEffectId.UIBlockDrop.ToString());

    /// A piece settling back into the shop: a warm glow and a ring that spread and fade where it lands.
    static SceneObject BuildBlockDrop()
    {
        var root = SceneObject.CreateWith<RectTransform>(UIEffectId.UIBlockDrop.ToString());
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(260f, 260f);
        var glow = MenuArt.Picture(rect, "glow_burst", new Vector2(300f, 300f), tint: DropGlow, name: "Glow");
        var ring = MenuArt.Picture(rect, "tut_ring", new Vector2(230f, 230f), tint: DropRing, name: "Ring");
        glow.RaycastTarget = false;
        ring.RaycastTarget = false;
        var effect = root.AddComponent<UIEffectObject>();
        effect.Id = UIEffectId.UIBlockDrop.ToString();
        effect.Duration = DropSeconds;
        effect.StartScale = 0.55f;
        effect.EndScale = 1.35f;
        effect._graphics = [glow, ring];
        return root;
    }
}
