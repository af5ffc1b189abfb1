using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;

namespace Orvo.Engine.Tests.Skeletal;

/// Small skeletons for the runtime's tests, and the shipped example.
static class SkeletonFixtures
{
    /// root > arm (x 1); clips: "swing" 0.34 s turning the arm 0..90 with a "hit" event at 0.22 s; "idle" 0.5 s;
    /// "blink" swapping the arm's attachment and colour.
    public static SkeletonData Arm()
    {
        var b = new SkeletonDataBuilder("arm-rig")
            .Bone("root")
            .Bone("arm", "root", x: 1f)
            .Slot("arm", "arm", attachment: "arm")
            .Attachment(SkeletonData.DefaultSkinName, "arm", "arm", new Attachment("arm", "rig/arm", new Vector2(1f, 0.5f), new Vector2(0f, 0.5f)))
            .Attachment(SkeletonData.DefaultSkinName, "arm", "fist", new Attachment("fist", "rig/fist", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)));
        b.Clip("swing").Rotate("arm", (0f, 0f), (0.34f, 90f)).Event(0.22f, "hit");
        b.Clip("idle", duration: 0.5f).Translate("arm", (0f, 0f, 0f), (0.5f, 0f, 1f));
        b.Clip("blink", duration: 1f).Attachment("arm", (0f, "arm"), (0.5f, "fist"), (0.75f, null)).Color("arm", (0f, Color.White), (1f, Color.Black));
        return b.Build();
    }

    public static SkeletonData Humanoid()
    {
        var data = SkeletonJson.Load(HumanoidPath);
        Assert.NotNull(data);
        return data;
    }

    /// The folder of the example's SVG pictures.
    public static string HumanoidSpriteFolder =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(HumanoidPath)!, "..", "sprites", "humanoid"));

    static string HumanoidPath
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "src", "Orvo.Game", "assets", "skeletons", "humanoid.json");
                if (File.Exists(candidate))
                    return candidate;
            }
            throw new FileNotFoundException("humanoid.json not found above the test folder");
        }
    }
}
