/*
 * Draws a small humanoid through a headless host and reads back the batches, vertices and log
 * lines that a frame leaves behind. The constructor builds a sprite atlas, registers it with the
 * host's sprite library and puts an animation and a renderer on one scene object, so the drawing
 * tests start from a posed hero and have to step a frame before they look at any output. The last
 * test works on data alone and compares the skeleton's attachments with an atlas built from SVG
 * files.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;
using Orvo.Engine.Tests.Rendering;

namespace Orvo.Engine.Tests.Skeletal;

public sealed class SkeletonRendererTests : IDisposable
{
    /// <summary>
    /// The Soldier skin draws from these six, while the Archer skin also asks for a hood and a bow;
    /// adding those names here would break the test that counts on two misses.
    /// </summary>
    static readonly string[] Parts = ["arm", "leg", "body", "head", "helmet", "sword"];

    readonly HeadlessHost _host = RenderFixture.NewHost();
    readonly Camera _camera = RenderFixture.Camera("World");
    readonly SkeletonAnimation _anim;
    readonly SkeletonRenderer _renderer;

    public SkeletonRendererTests()
    {
        // One texture per part, so the batches name what was drawn; the atlas is "humanoid", so the pose's
        // "humanoid/body" resolves as atlas/sprite.
        var atlas = new SpriteAtlas("humanoid");
        foreach (var part in Parts)
            atlas.Add(Sprite.FromTexture(RenderFixture.SolidTexture(part, 4, 4)));
        // These two sprites belong to no slot; they serve as plain neighbours drawn in front of
        // and behind the skeleton.
        atlas.Add(Sprite.FromTexture(RenderFixture.SolidTexture("front", 4, 4)));
        atlas.Add(Sprite.FromTexture(RenderFixture.SolidTexture("back", 4, 4)));
        _host.GetService<SpriteLibrary>().Add(atlas);

        var obj = new SceneObject("hero");
        obj.Transform.Position = new Vector3(1f, -2f, 0f);
        _anim = obj.AddComponent<SkeletonAnimation>();
        _anim.InitialSkin = "Soldier";
        _anim.SkeletonData = SkeletonFixtures.Humanoid();
        _renderer = obj.AddComponent<SkeletonRenderer>();
        _renderer.SortingOrder = 5;
        // Has to be on before a frame is stepped, because the tests read vertex positions and
        // colours from the recorded frame.
        _host.HeadlessRenderer.RecordVertices = true;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Repeats a batch's texture name once per quad, so the list has one entry per quad however the
    /// quads were batched: two legs give "leg", "leg" whether they share a batch or not.
    /// </summary>
    List<string> DrawnTextures() =>
        _host.HeadlessRenderer.BatchesThisFrame.SelectMany(b => Enumerable.Repeat(b.State.Texture.Name, b.Quads)).ToList();

    [Fact]
    public void One_quad_per_visible_slot_in_slot_order_between_sprites_below_and_above_its_order()
    {
        var library = _host.GetService<SpriteLibrary>();
        // Orders 6 and 4 bracket the skeleton's 5. The upper sprite is created first, so creation
        // order alone could not give the expected result.
        RenderFixture.Sprite("above", library.FindSprite("front")!, new Vector2(1f, -1f), order: 6);
        RenderFixture.Sprite("below", library.FindSprite("back")!, new Vector2(1f, -1f), order: 4);
        _host.StepFrame();

        // Slots back to front: arm_l, leg_l, leg_r, body, head, hat, weapon, arm_r.
        Assert.Equal(["back", "arm", "leg", "leg", "body", "head", "helmet", "sword", "arm", "front"], DrawnTextures());
        // The body's quad sits on its posed world corners (camera at the origin, 11 units half height on 960 px).
        var body = _anim.CurrentPose.Single(p => p.SlotName == "body");
        // The view is 2 * 11 = 22 units high, which makes about 43.64 pixels per unit.
        float ppu = 960f / 22f;
        // World zero lands at pixel (270, 480). The hero's position (1, -2), for example, maps to
        // about (313.6, 392.7).
        Vector2 Px(Vector2 w) => w * ppu + new Vector2(270f, 480f);
        // Four quads come before the body (back, arm, leg, leg) at four vertices each, so its own
        // corners are vertices 16 to 19. A change to the slots or the background sprite moves this
        // offset.
        var v = _host.HeadlessRenderer.VerticesThisFrame.Skip(4 * 4).Take(4).Select(x => x.Position).ToArray();
        var (ll, lr, ur, ul) = body.WorldCorners;
        Assert.All(new[] { (Px(ll), v[0]), (Px(lr), v[1]), (Px(ur), v[2]), (Px(ul), v[3]) },
            p => Assert.True(Vector2.Distance(p.Item1, p.Item2) < 0.01f, $"{p.Item1} vs {p.Item2}"));
    }

    [Fact]
    public void Flash_and_tint_reach_every_quad_and_a_missing_sprite_only_drops_its_slot()
    {
        // Only what this frame logs: the set-up's own lines are not counted.
        var log = _host.LogLines;
        log.Clear();
        _anim.Skeleton.SetSkin("Archer");
        _anim.FlashAmount = 0.7f;
        _anim.Color = new Color(1f, 0f, 0f);
        _host.StepFrame();
        // The second frame looks up the missing sprites again, so a count of one below shows that
        // the warning is not repeated per frame.
        _host.StepFrame();

        var batches = _host.HeadlessRenderer.BatchesThisFrame;
        Assert.All(batches, b => Assert.Equal(0.7f, b.State.FlashAmount));
        // A tint without green multiplies any slot colour's green to zero, so a vertex that missed
        // the tint would show up here.
        Assert.All(_host.HeadlessRenderer.VerticesThisFrame, v => Assert.Equal(0, v.G));
        // The hood and bow have no sprite here: six quads, one warning for each name.
        Assert.Equal(6, batches.Sum(b => b.Quads));
        Assert.Equal(1, log.Count("no sprite 'humanoid/hood'"));
        Assert.Equal(1, log.Count("no sprite 'humanoid/bow'"));

        var parts = new List<SkeletonPart>();
        _renderer.GetParts(parts);
        Assert.Equal(6, parts.Count);
        var head = parts.Single(p => p.SlotName == "head");
        // With row vectors the left matrix applies first: the part's local placement, then the
        // object's move to (1, -2).
        Assert.Equal(head.World, head.Local * Matrix3x2.CreateTranslation(1f, -2f));
    }

    [Fact]
    public void Every_picture_of_the_example_has_an_svg_of_its_size_and_pivot()
    {
        var atlas = SvgAtlasBuilder.Build("humanoid", SkeletonFixtures.HumanoidSpriteFolder, cache: false);
        var data = SkeletonFixtures.Humanoid();
        var attachments = data.Skins.SelectMany(s => s.Entries).Select(e => e.Attachment).ToList();

        // Assert.All passes on an empty list, so without this check a skeleton with no attachments
        // would go through unnoticed.
        Assert.NotEmpty(attachments);
        Assert.All(attachments, a =>
        {
            // Cuts the atlas prefix off, since the lookup is inside one atlas: "humanoid/body"
            // becomes "body".
            var sprite = atlas.FindSprite(a.SpriteName["humanoid/".Length..]);
            Assert.True(sprite is not null, $"no SVG for {a.SpriteName}");
            // Both sizes are turned into pixels with their own scale first, so the two sides may
            // use different pixels per unit and still match.
            Assert.True(Vector2.Distance(a.Size * Attachment.PixelsPerUnit, sprite.Size * sprite.PixelsPerUnit) < 0.01f,
                $"{a.SpriteName}: {sprite.Rect.Width}x{sprite.Rect.Height} px in the SVG, {a.Size} units in the skeleton");
            Assert.True(Vector2.Distance(a.Pivot, sprite.Pivot) < 1e-3f, $"{a.SpriteName}: pivot {sprite.Pivot} in the SVG, {a.Pivot} in the skeleton");
        });
    }
}
