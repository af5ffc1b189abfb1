using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Hit;

/// Switches extra flash sprites on for the reaction.
public class FlashOnHitEnableSpr : EffectOnHit
{
    [field: SerializeField] public List<SpriteRenderer> SpriteRenderers { get; set; } = [];

    protected override void SwitchOn() => EnableFlash();

    protected override void SwitchOff() => DisableFlash();

    public void EnableFlash()
    {
        foreach (var s in SpriteRenderers)
            s.Enabled = true;
    }

    public void DisableFlash()
    {
        foreach (var s in SpriteRenderers)
            s.Enabled = false;
    }

    /// Collects every sprite under the object whose object name holds "_Flash", for preparing templates.
    public void GetLstSpriteRenderer()
    {
        SpriteRenderers.Clear();
        var found = new List<SpriteRenderer>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var s in found)
        {
            if (s.SceneObject.Name.Contains("_Flash", StringComparison.Ordinal))
                SpriteRenderers.Add(s);
        }
    }

    // A pooled unit must never come back flashing.
    protected override void OnDeactivate() => Reset();
}
