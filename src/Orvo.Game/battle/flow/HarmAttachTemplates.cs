/*
 * Builds the ice attachment's object and makes it known twice: Register gives the host the
 * builder, and AddTo lists the same name in the battle registry, so both must go through Name.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// The attachment templates, named as the registry finds them (the kind's value name): the ice with its
/// intact, cracked and about-to-break sprites.
public static class HarmAttachTemplates
{
    public static string Name(HarmAttachId id) => "Battle/HarmAttach/" + id;

    public static void Register(GameHost host) => host.Templates.Register(Name(HarmAttachId.HarmIce), BuildIce);

    public static void AddTo(VelkorResourceManager registry) => registry.AddTemplate(VelkorTemplateKind.HarmAttackObject, Name(HarmAttachId.HarmIce));

    static SceneObject BuildIce()
    {
        var root = new SceneObject(nameof(HarmAttachId.HarmIce));
        var ice = root.AddComponent<HarmAttachLockPipe>();
        ice.Id = HarmAttachId.HarmIce;
        var renderer = root.AddComponent<HarmAttachRenderer>();
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = 14;
        var library = GameHost.Current.GetService<SpriteLibrary>();
        // Sprites 1 to 3 land at indexes 0 to 2, the state number minus one that the renderer
        // looks up, so their order matters.
        for (int i = 1; i <= 3; i++)
            renderer.Sprites.Add(library.FindSprite("harm_ice_" + i));
        sprite.Sprite = renderer.Sprites[0];
        renderer.Sprite = sprite;
        // The two need each other: the ice tells the renderer when its value changes, and the
        // renderer reads the ratio back from the ice.
        renderer.Attachment = ice;
        ice.Renderer = renderer;
        return root;
    }
}
