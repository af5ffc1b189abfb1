using Orvo.Engine.Assets;
using Orvo.Engine.IO;
using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;

namespace Orvo.Game.Tools.Gallery;

/// The gallery's row of the example humanoid, each figure in the middle of a looping clip: a soldier idling, a
/// soldier attacking, and an archer with the berserker parts added on top, walking.
internal static class GallerySkeletonRow
{
    const float FigureScale = 1.25f;

    public static void Build(SpriteLibrary library, float centerY, float height)
    {
        if (library.FindAtlas("humanoid") is null)
            library.LoadSvgAtlas("humanoid", "assets/sprites/humanoid");
        GalleryScene.Section(library, "Skeletons: clips and skins", centerY, height);
        var data = SkeletonJson.Load(Path.Combine(AppPaths.DataFolder, "assets", "skeletons", "humanoid.json"));
        if (data is null)
            return;
        float feet = centerY - height * 0.5f + 0.45f;
        float labelY = centerY - height * 0.5f + 0.24f;

        Figure(data, "Soldier", "idle", new Vector2(-3.8f, feet));
        GalleryScene.Label("Soldier, idle", new Vector2(-3.8f, labelY));
        Figure(data, "Soldier", "atk", new Vector2(0f, feet));
        GalleryScene.Label("Soldier, atk loop", new Vector2(0f, labelY));

        // Skins added together: Archer gives the bow and hood, the part skin then wins the hat slot and the body.
        var archer = Figure(data, null, "move", new Vector2(3.7f, feet));
        var combined = new Skin("Archer+Berserker_skill");
        combined.AddSkin(data.FindSkin("Archer"));
        combined.AddSkin(data.FindSkin("Berserker_skill"));
        archer.Skeleton.SetSkin(combined);
        archer.Skeleton.SetSlotsToSetupPose();
        archer.RefreshPose();
        GalleryScene.Label("Archer+Berserker_skill", new Vector2(3.7f, labelY));
    }

    static SkeletonAnimation Figure(SkeletonData data, string? skin, string clip, Vector2 feet)
    {
        var obj = new SceneObject($"Humanoid ({clip})");
        obj.Transform.Position = new Vector3(feet, 0f);
        obj.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        var anim = obj.AddComponent<SkeletonAnimation>();
        anim.InitialSkin = skin;
        anim.InitialAnimation = clip;
        anim.InitialLoop = true;
        anim.SkeletonData = data;
        obj.AddComponent<SkeletonRenderer>().SortingOrder = 10;
        return anim;
    }
}
