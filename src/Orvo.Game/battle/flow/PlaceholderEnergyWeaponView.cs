/*
 * Shows a placed energy weapon with two sprites and a bar, and leaves the view calls it has no
 * picture for empty. Setup stores the runtime id as the channel, SetVisualKey picks the sprites,
 * and RefreshState asks the battle driver whether that channel is powered and tints both sprites
 * to match. The type and channel must be set before RefreshState, since the tint depends on both
 * and is not updated when they change.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Energy;

namespace Orvo.Game.Battle.Flow;

/// A stand-in view of a placed energy weapon until the weapon pieces' own views arrive: its footprint, its
/// icon, greyed while unpowered, and a charge bar.
public sealed class PlaceholderEnergyWeaponView : Component, IEnergyWeaponView
{
    [SerializeField] internal SpriteRenderer? _footprint;
    [SerializeField] internal SpriteRenderer? _icon;
    [SerializeField] internal Transform? _bar;
    [NonSerialized] int _channelId;
    [NonSerialized] EnergyPuzzleRuntimeObjectType _type;

    public int ChannelId => _channelId;

    public void SetRuntimeObjectType(EnergyPuzzleRuntimeObjectType type) => _type = type;

    public void Init(Camera? worldCamera) { }

    public void Setup(int runtimeId, EnergyWeaponShape shape, int originRow, int originCol, int rotation) => _channelId = runtimeId;

    /// <summary>
    /// Sprites are found by lower-case name, so an id "Ab" looks for "icon_ab" whatever the casing
    /// of the id.
    /// </summary>
    public void SetVisualKey(string id, EnergyWeaponShape shape)
    {
        if (_footprint is not null)
            _footprint.Sprite = Find("tetris_" + shape.ToString().ToLowerInvariant());
        if (_icon is not null)
            _icon.Sprite = Find("icon_" + id.ToLowerInvariant());
    }

    static Sprite? Find(string name) => GameHost.Current.GetService<SpriteLibrary>().FindSprite(name);

    public void SetMergeAvailableIndicator(bool show) { }

    public void SetPortSetupId(string portSetupId) { }

    public void SetFactoryProgress(float current, float max)
    {
        if (_bar is null)
            return;
        // A max of 0 or less gives an empty bar and avoids the division; otherwise 3 of 4 gives
        // 0.75, and 5 of 4 is held at 1.
        float t = max > 0f ? Math.Clamp(current / max, 0f, 1f) : 0f;
        // The floor of 0.001 keeps an empty bar from having a zero scale.
        _bar.LocalScale = new Vector3(Math.Max(0.001f, t), 1f, 1f);
    }

    public void SetPortHintsSuppressed(bool suppressed) { }

    public void RefreshState()
    {
        // Counts as powered only if the piece is a weapon, a driver exists, the driver knows the
        // channel and reports it on; anything else is greyed.
        bool on = _type == EnergyPuzzleRuntimeObjectType.Weapon && GamePlayManager.Instance is { } driver
            && driver.TryGetEnergyWeaponState(_channelId, out bool isOn) && isOn;
        var tint = on ? Color.White : new Color(0.55f, 0.55f, 0.6f, 1f);
        if (_footprint is not null)
            _footprint.Color = tint;
        if (_icon is not null)
            _icon.Color = tint;
    }

    public void PlayEnergyHitFeedback() { }

    public void PlayMergeCandidatePunch() { }

    /// <summary>
    /// Offers the view's own transform, so progress is placed at the piece itself, not at the bar.
    /// </summary>
    public bool TryGetFactoryProgressTransform(out Transform? transform)
    {
        transform = Transform;
        return true;
    }
}
