using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;
using Orvo.Game.Battle.Presentation.Spine;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Presentation.Player;

/// The skeletal renderer of troops and carriers, whose look is assembled at run time from skin parts named
/// by the carrier's identity, falling back to its role's look.
public class TroopSpineRenderer : UnitVelkorTestRenderer
{
    public const string RuntimeSkinName = "runtime-skin";

    [NonSerialized] float _lockedTimer;
    [NonSerialized] readonly List<string> _lstSkinParts = [];

    [field: SerializeField] public SkeletonAnimation? SpineAnim { get; set; }
    [field: SerializeField] public List<string> FlashSkins { get; set; } = [];
    [field: SerializeField] public string WalkName { get; set; } = "move";
    [field: SerializeField] public string AttackName { get; set; } = "atk";
    [field: SerializeField] public string SkillName { get; set; } = "skill";
    [field: SerializeField] public string Skill2Name { get; set; } = "skill2";
    [field: SerializeField] public string WinName { get; set; } = "win";
    [field: SerializeField] public string DropName { get; set; } = "drop";

    public Skin? RuntimeSkin { get; private set; }

    public IReadOnlyList<string> SkinParts => _lstSkinParts;

    // Skins can then be set before the skeleton's first frame.
    protected override void OnCreate() => SpineAnim?.Initialize();

    public override void UpdateDt(float dt)
    {
        if (_lockedTimer > 0f)
            _lockedTimer -= dt;
    }

    public override void Walk()
    {
        if (_state == State.Walk || _lockedTimer > 0f)
            return;
        _state = State.Walk;
        SpineClips.Play(SpineAnim, WalkName, loop: true);
    }

    public override void Attack(string animName)
    {
        _state = State.Attack;
        if (SpineAnim?.FindAnimation(animName) is not { } clip)
            return;
        _lockedTimer = clip.Duration;
        SpineAnim.State.SetAnimation(clip, loop: false);
    }

    public override void PlayVictory()
    {
        _state = State.Victory;
        SpineClips.Play(SpineAnim, WinName, loop: true);
    }

    public void PlayDrop()
    {
        _state = State.Drop;
        SpineClips.Play(SpineAnim, DropName, loop: true);
    }

    public override void Reset()
    {
        _state = State.None;
        SpineClips.Play(SpineAnim, WalkName, loop: true);
    }

    /// Builds the look from the named skins the skeleton has, else from the role's visual key; a look that
    /// found nothing is applied empty.
    public virtual void UpdateSkinByIdentity(TroopRole role, IReadOnlyList<string>? skinKeys)
    {
        _lstSkinParts.Clear();
        var skin = new Skin(RuntimeSkinName);
        RuntimeSkin = skin;
        var data = SpineAnim?.SkeletonData;
        if (skinKeys is not null)
        {
            foreach (var key in skinKeys)
            {
                if (string.IsNullOrEmpty(key) || data?.FindSkin(key) is not { } part)
                    continue;
                skin.AddSkin(part);
                _lstSkinParts.Add(key);
            }
        }
        if (_lstSkinParts.Count == 0 && data?.FindSkin(VelkorUtils.GetTroopVisualKey(role)) is { } fallback)
            skin.AddSkin(fallback);
        Apply(skin);
    }

    public virtual void UpdateSkinByIdentity(TroopRole role, string skinKey) =>
        UpdateSkinByIdentity(role, string.IsNullOrEmpty(skinKey) ? null : [skinKey]);

    public virtual void UpdateSkin(int troopId, int evolveLevel) =>
        UpdateSkinByIdentity(VelkorUtils.ToRole(troopId), VelkorUtils.GetTroopVisualKey(VelkorUtils.ToRole(troopId)));

    /// Puts a skill part on top of the current look; a part the skeleton lacks is logged and skipped.
    public void AddSkillSkin(string skillSkin)
    {
        _lstSkinParts.Add(skillSkin);
        var skin = new Skin(RuntimeSkinName);
        RuntimeSkin = skin;
        foreach (var name in _lstSkinParts)
        {
            if (SpineAnim?.SkeletonData?.FindSkin(name) is { } part)
                skin.AddSkin(part);
            else
                Log.Error("Skin part " + name + " not found");
        }
        Apply(skin);
    }

    void Apply(Skin skin)
    {
        if (SpineAnim is not { IsInitialized: true } anim)
            return;
        anim.Skeleton.SetSkin(skin);
        anim.Skeleton.SetSlotsToSetupPose();
        anim.State.Apply(anim.Skeleton);
        anim.RefreshPose();
    }
}
