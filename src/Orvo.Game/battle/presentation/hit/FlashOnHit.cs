using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Hit;

/// Whitens every listed sprite through the sprite shader's flash amount, fully by default; a lower
/// <see cref="Strength"/> lightens them instead. The blocks serve from the first hit, one per sprite listed
/// then, so the list is fixed from that moment.
public class FlashOnHit : EffectOnHit
{
    [NonSerialized] readonly List<PropertyBlock> _mpbs = [];
    [NonSerialized] bool _isInit;

    [field: SerializeField] public List<SpriteRenderer> SpriteRenderers { get; set; } = [];

    /// The flash amount a hit sets, from 0 (no change) to 1 (white).
    [field: SerializeField] public float Strength { get; set; } = 1f;

    public override void UpdateDt(float dt)
    {
        if (_isInit)
            base.UpdateDt(dt);
    }

    public override void Reset()
    {
        if (_isInit)
            base.Reset();
    }

    // Made when the object first plays (a pool makes its units before the wave), so the first hit of a battle
    // allocates nothing; the first hit still sizes them to the sprites listed then.
    protected override void OnCreate() => MakeBlocks();

    void MakeBlocks()
    {
        while (_mpbs.Count < SpriteRenderers.Count)
        {
            // Set once and cleared: the block keeps the room its first value took.
            var block = new PropertyBlock();
            block.SetFloat(PropertyBlock.FlashAmountId, 0f);
            // The sprite's own values take their first one now too, the flash it already shows, so the first
            // hit's write-back finds their room made and nothing drawn changes.
            var sprite = SpriteRenderers[_mpbs.Count];
            sprite.GetPropertyBlock(block);
            sprite.SetPropertyFloat(PropertyBlock.FlashAmountId, block.GetFloat(PropertyBlock.FlashAmountId));
            block.Clear();
            _mpbs.Add(block);
        }
    }

    protected override void SwitchOn()
    {
        if (!_isInit)
        {
            _isInit = true;
            if (_mpbs.Count > SpriteRenderers.Count)
                _mpbs.RemoveRange(SpriteRenderers.Count, _mpbs.Count - SpriteRenderers.Count);
            MakeBlocks();
        }
        for (int i = 0; i < _mpbs.Count; i++)
        {
            SpriteRenderers[i].GetPropertyBlock(_mpbs[i]);
            _mpbs[i].SetFloat(PropertyBlock.FlashAmountId, Strength);
            SpriteRenderers[i].SetPropertyBlock(_mpbs[i]);
        }
    }

    protected override void SwitchOff()
    {
        for (int i = 0; i < _mpbs.Count; i++)
        {
            _mpbs[i].SetFloat(PropertyBlock.FlashAmountId, 0f);
            SpriteRenderers[i].SetPropertyBlock(_mpbs[i]);
        }
    }

    /// Lists every sprite under the object, for preparing templates.
    public void GetLstSpriteRenderer()
    {
        SpriteRenderers.Clear();
        SceneObject.GetComponentsInChildren(SpriteRenderers, includeInactive: true);
    }

    protected override void OnDeactivate() => Reset();
}
