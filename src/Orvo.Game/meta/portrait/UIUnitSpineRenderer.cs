using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;
using Orvo.Engine.UI.Graphics;
using Orvo.Game.Data;

namespace Orvo.Game.Meta.Portrait;

/// A troop drawn as a skeletal figure on a menu screen: its look is made from named skins of the troop skeleton
/// (the evolved variant when the troop has evolved) and it plays one looping clip.
public sealed class UIUnitSpineRenderer : Component
{
    public const string RuntimeSkinName = "UI-skin";
    public const string EvolvedSuffix = "_1";

    public SkeletonGraphic _skeletonGraphic = null!;
    public string _defaultAnim = "move";

    SkeletonAnimation? Animation => _skeletonGraphic.Animation;

    /// The skin the figure wears after the last set-up; none before it.
    public Skin? CurrentSkin => Animation is { IsInitialized: true } a ? a.Skeleton.Skin : null;

    protected override void OnCreate()
    {
        if (Animation is { IsInitialized: false } anim)
            anim.Initialize();
    }

    /// The skin to use for a name: the evolved variant first when the troop has evolved, else the name itself.
    public static Skin? FindSkinWithEvolveSuffix(SkeletonData data, string? skinName, int evolveLevel)
    {
        if (string.IsNullOrEmpty(skinName))
            return null;
        if (evolveLevel > 0 && data.FindSkin(skinName + EvolvedSuffix) is { } evolved)
            return evolved;
        return data.FindSkin(skinName);
    }

    public static List<string> ResolveIdentitySkinIds(TroopRole role, string fallbackSkinKey) => [fallbackSkinKey];

    public void Setup(int troopId, int evolveLevel, List<string>? lstSkin)
    {
        var role = RoleRuntimeUtils.NormalizeTroopId(troopId);
        Setup(VelkorUtils.ToRole((int)role), evolveLevel, ResolveIdentitySkinIds(TroopRole.None, VelkorUtils.GetTroopVisualKey(role)), lstSkin);
    }

    public void Setup(TroopRole role, int evolveLevel, string? identitySkinKey, List<string>? lstSkin) =>
        Setup(role, evolveLevel, string.IsNullOrEmpty(identitySkinKey) ? null : [identitySkinKey], lstSkin);

    public void Setup(TroopRole role, int evolveLevel, List<string>? identitySkinIds, List<string>? lstSkin)
    {
        if (Animation is not { } anim)
            return;
        if (!anim.IsInitialized)
            anim.Initialize();
        if (anim.SkeletonData is not { } data || !anim.IsInitialized)
            return;
        var skin = new Skin(RuntimeSkinName);
        string visualKey = VelkorUtils.GetTroopVisualKey(role);
        bool added = false;
        foreach (var id in identitySkinIds ?? [])
        {
            if (FindSkinWithEvolveSuffix(data, id, evolveLevel) is { } found)
            {
                skin.AddSkin(found);
                added = true;
            }
        }
        // An identity without a skin of its own still shows the troop, in its plain look.
        if (!added)
            skin.AddSkin(FindSkinWithEvolveSuffix(data, visualKey, evolveLevel));
        foreach (var name in lstSkin ?? [])
        {
            if (FindSkinWithEvolveSuffix(data, name, evolveLevel) is { } extra)
                skin.AddSkin(extra);
        }
        anim.Skeleton.SetSkin(skin);
        anim.Skeleton.SetSlotsToSetupPose();
        anim.State.Apply(anim.Skeleton);
        anim.State.SetAnimation(_defaultAnim, true);
        anim.RefreshPose();
    }
}
