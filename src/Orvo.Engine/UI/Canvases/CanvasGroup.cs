using Orvo.Engine.Objects;

namespace Orvo.Engine.UI.Canvases;

/// Settings for a whole subtree: its alpha multiplies every graphic below (and nested groups multiply down),
/// <see cref="Interactable"/> off makes every widget below non-interactable, and <see cref="BlocksRaycasts"/>
/// off makes the subtree transparent to the pointer.
public sealed class CanvasGroup : Component
{
    [SerializeField]
    float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    [field: SerializeField]
    public bool Interactable { get; set; } = true;

    [field: SerializeField]
    public bool BlocksRaycasts { get; set; } = true;

    /// Stops the groups above from affecting this subtree.
    [field: SerializeField]
    public bool IgnoreParentGroups { get; set; }
}
