/*
 * Registers one scene for the mixed battle and one for each boss, all made by the same Build. A
 * null boss means the full battle; a value brings the camera closer and tells the spawner to show
 * that boss only. Build readies sprites and templates first, then the camera, backdrop and sound,
 * and last the unit registry with its spawner.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Sound;
using Orvo.Game.Core.Audio;

namespace Orvo.Game.Tools.BattleShowcase;

/// "battle_presentation": the battle engine's units in their real looks: the hero and its troops against
/// every enemy kind the tables send and the turtle boss, flashing, numbering and draining as they fight. The
/// "battle_boss_*" scenes show one boss each, close up, under the hero's fire.
public static class BattleShowcaseScene
{
    public const string Name = "battle_presentation";

    /// <summary>
    /// A value named Abc gives "battle_boss_abc"; the invariant lowercase keeps scene names the
    /// same under every system language.
    /// </summary>
    public static string BossSceneName(ShowcaseBosses.Boss boss) => "battle_boss_" + boss.ToString().ToLowerInvariant();

    public static void Register(GameHost host)
    {
        host.Scenes.Register(Name, scene => Build(scene, null));
        foreach (var boss in Enum.GetValues<ShowcaseBosses.Boss>())
            host.Scenes.Register(BossSceneName(boss), scene => Build(scene, boss));
    }

    static void Build(Scene scene, ShowcaseBosses.Boss? boss)
    {
        BattleArt.EnsureAtlases();
        var templates = GameHost.Current.Templates;
        // The hero's id stands for the whole set: once it is registered, later scene builds skip
        // this block, so further showcase templates belong inside it.
        if (!templates.Contains(ShowcaseUnits.HeroId))
        {
            ShowcaseUnits.Register();
            ShowcaseBosses.Register();
            templates.Register("Showcase.DamageNumber", ShowcaseArt.DamageNumberTemplate);
        }

        var cameraObj = new SceneObject("Camera");
        cameraObj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObj.AddComponent<Camera>();
        camera.OrthographicSize = boss is null ? 8f : 5.2f;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.93f);
        // Has to get the same half height as the camera, since the backdrop is laid out in
        // fractions of it.
        Backdrop(boss is null ? 8f : 5.2f);

        // An existing audio manager is kept, so a second one is not created.
        if (AudioManager.Instance is null)
            new SceneObject("Audio").AddComponent<AudioManager>();
        var sfx = new SceneObject("SoundEffects").AddComponent<SoundEffectManager>();
        foreach (var name in (ReadOnlySpan<string>)[BattleSoundBank.Hit, BattleSoundBank.Shoot, BattleSoundBank.Death, BattleSoundBank.Explosion])
            sfx.SoundGroups.Add(new SoundGroup(name, 0.08f));

        var root = new SceneObject("Battle");
        var manager = root.AddComponent<ZkObjectManager>();
        var source = root.AddComponent<TemplateRegistrySource>();
        // The number template goes to the source, and the source to the manager, before the pool
        // of 50 is set up.
        source.DamageNumberTemplate = templates.Get("Showcase.DamageNumber").GetComponent<DamageNumber>();
        manager.ZkResourceManager = source;
        manager.InitDamageNumberPool(50);
        var spawner = root.AddComponent<ShowcaseSpawner>();
        spawner.Boss = boss;
        spawner.BossOnly = boss is not null;
    }

    // Sky, a far hill line and the grass the battle stands on.
    static void Backdrop(float halfHeight)
    {
        var library = BattleArt.Library;
        var square = library.FindSprite("square");
        var circle = library.FindSprite("circle");
        // At a half height of 8 the grass is centred at y -2.8 and scaled to 13.6. The sorting
        // orders stack hills, grass, far strip and tufts from back to front, so the grass hides
        // the hills' feet.
        Shape("Grass", square, new Vector3(0f, -halfHeight * 0.35f, 0f), new Vector3(40f, halfHeight * 1.7f, 1f), new Color(0.47f, 0.72f, 0.36f), -1000);
        Shape("GrassFar", square, new Vector3(0f, halfHeight * 0.52f, 0f), new Vector3(40f, 0.5f, 1f), new Color(0.4f, 0.64f, 0.32f), -999);
        for (int i = 0; i < 5; i++)
            Shape("Hill", circle, new Vector3(-6f + i * 3.2f, halfHeight * 0.55f, 0f), new Vector3(4.4f, 2.2f, 1f), new Color(0.36f, 0.6f, 0.38f), -1001);
        // The remainders scatter the tufts without random numbers, so each build looks the same.
        // At a half height of 8, tuft 3 gets x -4.4 + 2.1 = -2.3 and y -7.4 + 0.59 * 10.4, about
        // -1.26.
        for (int i = 0; i < 14; i++)
        {
            float x = -4.4f + (i * 37 % 90) / 10f;
            float y = -halfHeight + 0.6f + (i * 53 % 100) / 100f * halfHeight * 1.3f;
            Shape("Tuft", circle, new Vector3(x, y, 0f), new Vector3(0.5f, 0.18f, 1f), new Color(0.4f, 0.63f, 0.3f), -998);
        }
    }

    /// <summary>
    /// The backdrop's shapes share z 0, so the order passed in decides which one covers another.
    /// </summary>
    static void Shape(string name, Sprite? sprite, Vector3 at, Vector3 scale, Color color, int order)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = scale;
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingOrder = order;
    }
}
