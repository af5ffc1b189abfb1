/*
 * Keeps the scene objects that show the board's weapons and chips in step with the board's own
 * lists. A full refresh walks the placed pieces, finds or makes a view for each, positions it, and
 * then switches off the views whose id the walk did not mark. Weapon views are keyed by channel id
 * and chip views by runtime id, and the dictionaries keep hidden views for reuse. Between full
 * refreshes, lighter methods look views up in the same dictionaries to push charge, port hints,
 * merge indicators and punches, so they reach only views that a refresh has already made.
 */
using System.Numerics;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// One view per placed weapon and chip, made from templates and reused by id: a piece that leaves the board
// hides its view, and a weapon view is only remade when its template changes.
public partial class EnergyPuzzleV2Controller
{
    [SerializeField] SceneObject _weaponPrefab = null!;
    [SerializeField] List<EnergyWeaponViewPrefabOverride> _weaponPrefabOverrides = [];
    [SerializeField] bool _allowLegacyWeaponPrefabFallback;
    [SerializeField] SceneObject? _chipPrefab;
    [SerializeField] Transform? _weaponContainer;

    [NonSerialized] readonly Dictionary<int, IEnergyWeaponView> _weaponViews = new(16);
    /// <summary>
    /// Instance id of the template each weapon view was made from, by channel. It is written and
    /// removed together with the entry in _weaponViews; if the two drifted apart, a changed
    /// template would go unnoticed or a good view would be remade.
    /// </summary>
    [NonSerialized] readonly Dictionary<int, int> _weaponViewPrefabInstanceIds = new(16);
    [NonSerialized] readonly Dictionary<int, IEnergyPieceView> _chipViews = new(16);
    /// <summary>
    /// Scratch set for one weapon refresh: cleared at its start, filled as weapons get their views,
    /// then read to decide which views stay on.
    /// </summary>
    [NonSerialized] readonly HashSet<int> _activeWeaponChannels = [];
    [NonSerialized] readonly HashSet<int> _activeChipRuntimeIds = [];
    /// <summary>
    /// Weapon ids whose missing template was already reported. Templates are resolved for each
    /// weapon on every refresh, so without this set the same error would repeat each time.
    /// </summary>
    [NonSerialized] readonly HashSet<string> _missingWeaponFactoryLogs = [];

    /// Fallback template of weapon views: used only with the legacy fallback allowed, but its presence (or an
    /// override's) is what turns weapon views on at all.
    public SceneObject WeaponPrefab
    {
        get => _weaponPrefab;
        set => _weaponPrefab = value;
    }

    public List<EnergyWeaponViewPrefabOverride> WeaponPrefabOverrides => _weaponPrefabOverrides;

    public bool AllowLegacyWeaponPrefabFallback
    {
        get => _allowLegacyWeaponPrefabFallback;
        set => _allowLegacyWeaponPrefabFallback = value;
    }

    public SceneObject? ChipPrefab
    {
        get => _chipPrefab;
        set => _chipPrefab = value;
    }

    public Transform? WeaponContainer
    {
        get => _weaponContainer;
        set => _weaponContainer = value;
    }

    /// The view of a channel, or none.
    public IEnergyWeaponView? FindWeaponView(int channelId) => _weaponViews.GetValueOrDefault(channelId);

    public IEnergyPieceView? FindChipView(int chipRuntimeId) => _chipViews.GetValueOrDefault(chipRuntimeId);

    /// <summary>
    /// A template in the resource registry does not count here: with no fallback and no overrides,
    /// weapon views stay off even if the registry could supply one.
    /// </summary>
    bool HasWeaponViewTemplates => _weaponPrefab.IsPresent() || _weaponPrefabOverrides.Count > 0;

    Transform ViewParent => _weaponContainer ?? _map?.Transform ?? Transform;

    /// <summary>
    /// Tests the whole hierarchy, so a view that is itself switched on but sits under an inactive
    /// parent counts as not shown.
    /// </summary>
    static bool IsShown(IEnergyPieceView? view) => view != null && view.SceneObject.IsPresent() && view.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Quarter turns become negative degrees about Z: 1 turn gives -90, 3 turns give -270.
    /// </summary>
    static Quaternion ViewRotation(int quarterTurns) => Euler.ToQuaternion(new Vector3(0f, 0f, -90f * quarterTurns));

    /// <summary>
    /// Returns false when weapon views are turned off, after hiding both weapon and chip views,
    /// which tells the weapon refresh to stop.
    /// </summary>
    internal bool EnsureWeaponViews()
    {
        if (!HasWeaponViewTemplates)
        {
            HideWeaponViews();
            HideChipViews();
            return false;
        }
        var parent = ViewParent;
        foreach (var view in _weaponViews.Values)
        {
            // The container can change after views were made, so existing ones are moved under the
            // current parent; keeping the world pose stops them from jumping on screen.
            if (view.SceneObject.IsPresent() && view.SceneObject.Transform.Parent != parent)
                view.SceneObject.Transform.SetParent(parent, keepWorldPose: true);
        }
        return true;
    }

    /// The weapon's view template: the registry's for its id, else an override for its identity, else (once
    /// logged) the fallback when allowed.
    internal SceneObject? ResolveWeaponViewPrefab(EnergyWeaponRuntime weapon)
    {
        var factory = VelkorResourceManager.Instance?.GetEnergyWeaponFactory(weapon.WeaponId);
        if (factory.IsPresent())
            return factory;
        if (VelkorUtils.TryParseWeaponIdentityId(weapon.WeaponId, out var identity))
        {
            foreach (var entry in _weaponPrefabOverrides)
            {
                // Entries that are null or lack a prefab are passed over, so a later entry for the
                // same identity can still match; the first usable one wins.
                if (entry != null && entry.IdentityId == (int)identity && entry.Prefab.IsPresent())
                    return entry.Prefab;
            }
        }
        // Add returns false for an id already in the set, which limits the error to one per id.
        // Blank ids are not reported.
        if (!string.IsNullOrWhiteSpace(weapon.WeaponId) && _missingWeaponFactoryLogs.Add(weapon.WeaponId))
            Log.Error(LogTag + "Missing factory prefab for WeaponId='" + weapon.WeaponId + "' in Assets/_Velkor/Prefabs/PuzzleGrid/Factory.");
        // On null the weapon refresh skips this weapon without marking its channel, so a view it
        // had before is hidden.
        return _allowLegacyWeaponPrefabFallback && _weaponPrefab.IsPresent() ? _weaponPrefab : null;
    }

    internal void UpdateWeaponViews()
    {
        if (!EnsureWeaponViews())
            return;
        _activeWeaponChannels.Clear();
        foreach (var weapon in _board.Weapons)
        {
            var template = ResolveWeaponViewPrefab(weapon);
            if (template == null)
                continue;
            int channel = weapon.ChannelId;
            // A view is dropped when its scene object is gone or its template changed. For
            // example, if channel 3 was made from template 120 and its weapon now resolves to 145,
            // both entries are removed, so the lookup below misses and makes a new view.
            if (_weaponViews.TryGetValue(channel, out var existing)
                && (!existing.SceneObject.IsPresent() || _weaponViewPrefabInstanceIds.GetValueOrDefault(channel) != template.InstanceId))
            {
                SceneObject.Destroy(existing.SceneObject);
                _weaponViews.Remove(channel);
                _weaponViewPrefabInstanceIds.Remove(channel);
            }
            if (!_weaponViews.TryGetValue(channel, out var view))
            {
                view = MakeView<IEnergyWeaponView>(template, "EnergyWeapon_" + channel);
                if (view == null)
                    continue;
                _weaponViews[channel] = view;
                _weaponViewPrefabInstanceIds[channel] = template.InstanceId;
            }
            // Marked only once a view exists; the closing loop switches off every channel missing
            // from this set.
            _activeWeaponChannels.Add(channel);
            view.SceneObject.SetActive(true);
            PlacePieceView(view, EnergyPuzzleRuntimeObjectType.Weapon, GetWeaponSpawnPosition(weapon), weapon.ChannelId, weapon.Shape, weapon.OriginCell, weapon.Rotation);
            view.SetPortSetupId(weapon.PortSetupId);
            view.SetVisualKey(weapon.WeaponId, weapon.Shape);
            PushWeaponProgressVisual(view, weapon);
            // Each refresh clears the merge indicator, so a caller that wants it shown must set it
            // again afterwards.
            view.SetMergeAvailableIndicator(false);
            view.SetPortHintsSuppressed(_phase == EnergyPuzzlePhase.Battle);
        }
        foreach (var (channel, view) in _weaponViews)
        {
            if (view.SceneObject.IsPresent())
                view.SceneObject.SetActive(_activeWeaponChannels.Contains(channel));
        }
    }

    internal void UpdateChipViews()
    {
        if (!_chipPrefab.IsPresent())
        {
            HideChipViews();
            return;
        }
        _activeChipRuntimeIds.Clear();
        foreach (var chip in _board.Chips)
        {
            int id = chip.ChipRuntimeId;
            // Unlike weapons, a chip view is remade only when its scene object is gone; assigning
            // another chip prefab leaves existing views as they are.
            if (!_chipViews.TryGetValue(id, out var view) || !view.SceneObject.IsPresent())
            {
                view = MakeView<IEnergyPieceView>(_chipPrefab, "EnergyChip_" + id);
                if (view == null)
                    continue;
                _chipViews[id] = view;
            }
            _activeChipRuntimeIds.Add(id);
            view.SceneObject.SetActive(true);
            PlacePieceView(view, EnergyPuzzleRuntimeObjectType.Chip, GetChipSpawnPosition(chip), id, chip.Shape, chip.OriginCell, chip.Rotation);
            view.SetVisualKey(chip.ChipId, chip.Shape);
            view.SetMergeAvailableIndicator(false);
        }
        foreach (var (id, view) in _chipViews)
        {
            if (view.SceneObject.IsPresent())
                view.SceneObject.SetActive(_activeChipRuntimeIds.Contains(id));
        }
    }

    // A template without the view component makes no view: its instance is removed again, with an error.
    T? MakeView<T>(SceneObject template, string name) where T : class, IEnergyPieceView
    {
        var instance = Instancing.Instantiate(template, ViewParent);
        instance.Name = name;
        var view = instance.GetComponent<T>();
        if (view == null)
        {
            Log.Error(LogTag + "View template '" + template.Name + "' has no " + typeof(T).Name + ".");
            SceneObject.Destroy(instance);
        }
        return view;
    }

    /// <summary>
    /// The rotation is used twice: as an angle on the transform and as raw quarter turns in Setup,
    /// together with the origin cell.
    /// </summary>
    void PlacePieceView(IEnergyPieceView view, EnergyPuzzleRuntimeObjectType type, Vector3 position, int id, EnergyWeaponShape shape, EnergyCell origin, int rotation)
    {
        view.SetRuntimeObjectType(type);
        view.Init(Driver?.WorldCamera);
        view.SceneObject.Transform.SetPositionAndRotation(position, ViewRotation(rotation));
        view.Setup(id, shape, origin.Row, origin.Col, rotation);
    }

    /// In the prepare phase the bar shows full; in battle it shows the charge.
    internal void PushWeaponProgressVisual(IEnergyWeaponView? view, EnergyWeaponRuntime? weapon)
    {
        if (view == null || weapon == null)
            return;
        // With 30 of 100 energy, the prepare phase shows 100/100 and battle shows 30/100. A weapon
        // whose maximum is 0 passes its real values in either phase.
        if (_phase == EnergyPuzzlePhase.Prepare && weapon.MaxEnergy > 0f)
            view.SetFactoryProgress(weapon.MaxEnergy, weapon.MaxEnergy);
        else
            view.SetFactoryProgress(weapon.CurrentEnergy, weapon.MaxEnergy);
    }

    /// <summary>
    /// Refreshes state and charge on views already shown. It makes, moves and hides nothing, so a
    /// newly placed weapon first needs UpdateWeaponViews.
    /// </summary>
    internal void SyncWeaponViewRuntimeState()
    {
        foreach (var weapon in _board.Weapons)
        {
            if (_weaponViews.TryGetValue(weapon.ChannelId, out var view) && IsShown(view))
            {
                view.RefreshState();
                PushWeaponProgressVisual(view, weapon);
            }
        }
    }

    /// <summary>
    /// Reaches hidden views too. The setting lasts until the next UpdateWeaponViews, which sets it
    /// again from the phase for the weapons on the board.
    /// </summary>
    internal void ApplyPortHintSuppression(bool suppressed)
    {
        foreach (var view in _weaponViews.Values)
        {
            if (view.SceneObject.IsPresent())
                view.SetPortHintsSuppressed(suppressed);
        }
    }

    internal void HideWeaponViews() => HideViews(_weaponViews.Values);

    internal void HideChipViews() => HideViews(_chipViews.Values);

    /// <summary>
    /// Only deactivates: the views stay in their dictionaries, and the next refresh can switch them
    /// on again.
    /// </summary>
    static void HideViews<T>(IEnumerable<T> views) where T : IEnergyPieceView
    {
        foreach (var view in views)
        {
            if (view.SceneObject.IsPresent())
                view.SceneObject.SetActive(false);
        }
    }

    internal SceneObject? ResolveChipPrefab() => _chipPrefab;

    public void SetWeaponMergeAvailableIndicator(int channelId, bool show)
    {
        if (_weaponViews.TryGetValue(channelId, out var view) && IsShown(view))
            view.SetMergeAvailableIndicator(show);
    }

    /// <summary>
    /// Hidden views are cleared as well, so none comes back with an old indicator.
    /// </summary>
    public void ClearWeaponMergeAvailableIndicators()
    {
        foreach (var view in _weaponViews.Values)
        {
            if (view.SceneObject.IsPresent())
                view.SetMergeAvailableIndicator(false);
        }
    }

    /// Punches the views of the weapons the placed weapon could merge into.
    public void PunchMergeCandidatesForChannel(int sourceChannelId)
    {
        if (!IsLive)
            return;
        foreach (var weapon in _board.Weapons)
        {
            // The source weapon is itself on the board, so its own channel is left out before the
            // board's merge rule is asked.
            if (weapon.ChannelId != sourceChannelId && _board.CanMergeWeapons(sourceChannelId, weapon.ChannelId))
                PunchView(weapon.ChannelId);
        }
    }

    /// The same for an offered weapon that is not on the board.
    public void PunchMergeCandidatesForConfig(EnergyWeaponRuntimeModel? sourceConfig)
    {
        if (!IsLive || sourceConfig == null)
            return;
        foreach (var weapon in _board.Weapons)
        {
            // No channel needs leaving out here, because the offered weapon is compared by its
            // config and has none on the board.
            if (_board.CanMergeWeaponWithConfig(sourceConfig, weapon.ChannelId))
                PunchView(weapon.ChannelId);
        }
    }

    void PunchView(int channelId)
    {
        if (_weaponViews.TryGetValue(channelId, out var view) && IsShown(view))
            view.PlayMergeCandidatePunch();
    }
}
