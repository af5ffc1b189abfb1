/*
 * Fills four bands of the world-space gallery, from plain sprites at the top down to masks and
 * shader effects. Each builder lays its card through Section first, then places sprites and
 * captions at fixed world coordinates that fall inside that card. Sprites are looked up by name,
 * so the atlases and the sorting layers have to be set up before any builder runs. Only the arrow
 * and the flashing coin are passed on to the GalleryAnimator; the rest stays as placed.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Tools.Gallery;

public static partial class GalleryScene
{
    static void BuildSprites(SpriteLibrary library, GalleryAnimator animator)
    {
        Section(library, "Sprites from two atlases", 7.75f, 2.9f);
        string[] names = ["panel", "circle", "square", "arrow", "star", "coin"];
        // Paired with names by index, so a new name needs a tint at the same place or the loop
        // runs past the end of this array.
        Color[] tints = [new(0.55f, 0.75f, 1f), new(1f, 0.45f, 0.5f), new(0.45f, 0.9f, 0.6f), Color.White, Color.White, Color.White];
        for (int i = 0; i < names.Length; i++)
        {
            // Six sprites at a step of 1.88 run from -4.7 to -4.7 + 5 * 1.88 = 4.7, which centres
            // the row on x = 0.
            float x = -4.7f + i * 1.88f;
            var r = Sprite(library.FindSprite(names[i]), new Vector2(x, 7.7f), 1.1f, tints[i]);
            if (names[i] == "arrow")
                animator.Spin(r.Transform);
            Label(names[i], new Vector2(x, 6.75f));
        }
    }

    static void BuildDrawModes(SpriteLibrary library)
    {
        Section(library, "Draw modes: simple, sliced, tiled", 4.6f, 3f);
        var simple = Sprite(library.FindSprite("panel"), new Vector2(-3.9f, 4.5f), color: new Color(1f, 0.8f, 0.45f));
        // Stretching the transform stretches the whole picture, borders included; the sliced panel
        // beside it gets its shape from Size at scale 1, so its corners keep their proportions.
        simple.Transform.LocalScale = new Vector3(2.6f, 1.4f, 1f);
        Label("simple (scaled)", new Vector2(-3.9f, 3.5f));
        var sliced = Sprite(library.FindSprite("panel"), new Vector2(-0.35f, 4.5f), color: new Color(1f, 0.8f, 0.45f));
        sliced.DrawMode = SpriteDrawMode.Sliced;
        sliced.Size = new Vector2(2.6f, 1.4f);
        Label("sliced", new Vector2(-0.35f, 3.5f));
        var tiled = Sprite(library.FindSprite("star"), new Vector2(3.5f, 4.5f));
        tiled.DrawMode = SpriteDrawMode.Tiled;
        tiled.Size = new Vector2(4f, 2f);
        // Scale applies on top of Size: the 4 by 2 tiled area ends up 2.4 by 1.2 units, and each
        // star in it shrinks by the same 0.6.
        tiled.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Label("tiled", new Vector2(3.5f, 3.5f));
    }

    static void BuildSorting(SpriteLibrary library)
    {
        Section(library, "Sorting layers, orders and groups", 1.35f, 3.1f);
        var square = library.FindSprite("square");
        // Later layers draw over earlier ones whatever the orders say.
        Sprite(square, new Vector2(-4.6f, 1.3f), 1.1f, new Color(0.9f, 0.3f, 0.35f), order: 99, layer: "Background");
        Sprite(square, new Vector2(-4f, 0.9f), 1.1f, new Color(0.95f, 0.75f, 0.3f), order: 0);
        // Lowest order of the three, yet drawn on top, because Foreground comes after the default
        // layer in the list that Build sets.
        Sprite(square, new Vector2(-3.4f, 0.5f), 1.1f, new Color(0.35f, 0.8f, 0.5f), order: -99, layer: "Foreground");
        Label("layers beat orders", new Vector2(-4f, -0.35f));

        // Group 10 draws over group 9 although its children's orders are lower.
        var high = Group("Group10", new Vector2(1.5f, 1.1f), 10);
        var low = Group("Group9", new Vector2(2.4f, 1.3f), 9);
        // Positions are local to the parent, so zero puts the circle on the group's own position.
        Sprite(library.FindSprite("circle"), Vector2.Zero, 1.3f, new Color(0.4f, 0.6f, 1f), order: -5, parent: high.Transform);
        Sprite(library.FindSprite("star"), new Vector2(0.1f, 0f), 0.8f, order: -4, parent: high.Transform);
        // Orders 500 and 501 only rank these two sprites inside their group; against the other
        // group only the 9 counts.
        Sprite(library.FindSprite("circle"), Vector2.Zero, 1.3f, new Color(0.9f, 0.4f, 0.8f), order: 500, parent: low.Transform);
        Sprite(library.FindSprite("coin"), new Vector2(0.1f, 0f), 0.7f, order: 501, parent: low.Transform);
        Label("group 10 over 9", new Vector2(1.9f, -0.35f));
    }

    /// <summary>
    /// Returns the component so that the caller can parent sprites to its Transform; a sprite is
    /// sorted with the group only when it is a child of it.
    /// </summary>
    static SortingGroup Group(string name, Vector2 position, int order)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var g = obj.AddComponent<SortingGroup>();
        g.SortingOrder = order;
        return g;
    }

    static void BuildMaskAndEffects(SpriteLibrary library, GalleryAnimator animator)
    {
        Section(library, "Masks, flash and greyscale", -1.95f, 3.1f);
        var maskObj = new SceneObject("Mask");
        maskObj.Transform.Position = new Vector3(-4.4f, -2f, 0f);
        maskObj.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        maskObj.AddComponent<SpriteMask>().Sprite = library.FindSprite("star");
        for (int i = 0; i < 5; i++)
        {
            // Stripe centres run from -5.6 to -3.4 in steps of 0.55, the same figure as the
            // stripe's x scale, and reach past both sides of the star so that its whole outline is
            // filled.
            var stripe = Sprite(library.FindSprite("square"), new Vector2(-5.6f + i * 0.55f, -2f), color: i % 2 == 0 ? new Color(0.3f, 0.85f, 1f) : new Color(1f, 0.4f, 0.6f));
            stripe.Transform.LocalScale = new Vector3(0.55f, 2f, 1f);
            stripe.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
        Label("inside a star mask", new Vector2(-4.4f, -3.05f));
        var outside = Sprite(library.FindSprite("circle"), new Vector2(-1.8f, -2f), 1.3f, new Color(0.5f, 0.9f, 0.5f));
        // The hole mask below shares this circle's centre at scale 0.6 against 1.3, so a ring is
        // left. No mask is tied to a sprite here; the star mask and this one are kept apart by
        // position alone.
        outside.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var hole = new SceneObject("Hole");
        hole.Transform.Position = new Vector3(-1.8f, -2f, 0f);
        hole.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        hole.AddComponent<SpriteMask>().Sprite = library.FindSprite("circle");
        Label("outside", new Vector2(-1.8f, -3.05f));

        var flash = Sprite(library.FindSprite("coin"), new Vector2(0.6f, -2f), 1.2f);
        animator.Flash(flash);
        Label("_FlashAmount", new Vector2(0.6f, -3.05f));
        var grey = Sprite(library.FindSprite("star"), new Vector2(2.7f, -2f), 1.2f);
        var block = new PropertyBlock();
        // The block is filled from the renderer before _GrayScale is added, so that values already
        // set on it are handed back along with the new one.
        grey.GetPropertyBlock(block);
        block.SetFloat("_GrayScale", 1f);
        grey.SetPropertyBlock(block);
        Label("_GrayScale", new Vector2(2.7f, -3.05f));
        // Same sprite and scale as the grey star but with no property block, for comparison.
        Sprite(library.FindSprite("star"), new Vector2(4.6f, -2f), 1.2f);
        Label("normal", new Vector2(4.6f, -3.05f));
    }
}
