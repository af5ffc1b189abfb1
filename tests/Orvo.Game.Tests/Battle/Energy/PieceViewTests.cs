/*
 * Checks how the energy controller chooses, creates, reuses and updates the view of a placed
 * weapon. Templates come from the resource registry under the weapon's id, from a list of
 * overrides by identity, or from a general fallback. The tests set these sources up, add weapons
 * through ControllerRig and fetch the view by channel. The views are copies of templates that
 * carry FakePieceView, which records the controller's calls for the tests to read. The last test
 * uses the views' positions to show where merge candidates stand.
 */
using System.Numerics;
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using static Orvo.Game.Data.EnergyElementType;

namespace Orvo.Game.Tests.Battle.Energy;

/// A weapon or chip view that remembers what it was told.
public sealed class FakePieceView : Component, IEnergyWeaponView
{
    public EnergyPuzzleRuntimeObjectType Type;
    public int RuntimeId;
    public string VisualKey = "";
    public (float Current, float Max) Progress;
    public bool PortHintsSuppressed;
    public bool MergeIndicator;
    /// <summary>
    /// Counts calls, as Hits does, so a test can tell a single update from repeated ones.
    /// </summary>
    public int Refreshes;
    public int Hits;

    public void SetRuntimeObjectType(EnergyPuzzleRuntimeObjectType type) => Type = type;

    public void Init(Camera? worldCamera) { }

    /// <summary>
    /// Keeps the id alone; the tests check place and rotation on the view's transform instead.
    /// </summary>
    public void Setup(int runtimeId, EnergyWeaponShape shape, int originRow, int originCol, int rotation) => RuntimeId = runtimeId;

    public void SetVisualKey(string id, EnergyWeaponShape shape) => VisualKey = id;

    public void SetMergeAvailableIndicator(bool show) => MergeIndicator = show;

    public void SetPortSetupId(string portSetupId) { }

    public void SetFactoryProgress(float current, float max) => Progress = (current, max);

    public void SetPortHintsSuppressed(bool suppressed) => PortHintsSuppressed = suppressed;

    public void RefreshState() => Refreshes++;

    public void PlayEnergyHitFeedback() => Hits++;

    public void PlayMergeCandidatePunch() { }

    /// <summary>
    /// Reports that this view has no bar transform, so the out value stays null.
    /// </summary>
    public bool TryGetFactoryProgressTransform(out Transform? transform)
    {
        transform = null;
        return false;
    }
}

public sealed class PieceViewTests : IDisposable
{
    readonly ControllerRig _rig = new(seed: 1);
    readonly VelkorResourceManager _registry;

    public PieceViewTests()
    {
        // The registry is not handed to the controller: being a component in the running game is
        // enough for its templates to be found. The rig's field initializer has already started
        // that game.
        _registry = new SceneObject("Resources").AddComponent<VelkorResourceManager>();
    }

    HeadlessHost _host => _rig.Game.Host;

    public void Dispose() => _rig.Dispose();

    EnergyPuzzleV2Controller Controller => _rig.Controller;

    /// <summary>
    /// The recorder sits on the template, so copies made by the controller carry one too and the
    /// cast in ViewOf succeeds.
    /// </summary>
    internal static SceneObject Template(string name)
    {
        var template = new SceneObject(name);
        template.AddComponent<FakePieceView>();
        return template;
    }

    /// <summary>
    /// For channels whose view must exist. Where a missing view is the expected result, tests call
    /// FindWeaponView themselves, since a null here would only fail at the first member read.
    /// </summary>
    FakePieceView ViewOf(int channel) => (FakePieceView)Controller.FindWeaponView(channel)!;

    [Fact]
    public void Without_a_fallback_or_an_override_no_weapon_is_drawn_even_with_registry_templates()
    {
        // The registry knows "Gun", but with neither WeaponPrefab nor an override set the
        // controller draws no weapon.
        _registry.AddTemplate(VelkorTemplateKind.EnergyWeaponFactory, Template("Gun"));
        int channel = _rig.AddWeapon("Single1_1L", 0, 0, Water, id: "Gun");
        Assert.Null(Controller.FindWeaponView(channel));

        Controller.WeaponPrefab = Template("Fallback");
        // Configure starts the board over, so cell (0, 0) and channel 1 can be taken again. The
        // view's name ends in that channel, and its key is the weapon's id, not the fallback's
        // name.
        Controller.Configure(1, true);
        channel = _rig.AddWeapon("Single1_1L", 0, 0, Water, id: "Gun");
        Assert.Equal(("EnergyWeapon_1", "Gun"), (ViewOf(channel).SceneObject.Name, ViewOf(channel).VisualKey));
    }

    [Fact]
    public void A_weapon_without_a_template_logs_once_and_shows_the_fallback_only_when_allowed()
    {
        Controller.WeaponPrefab = Template("Fallback");
        int channel = _rig.AddWeapon("Single1_1L", 0, 0, Water, id: "Nameless");
        // The second weapon shares the id, so the count of 1 below shows that the message is
        // logged once per id, not once per weapon.
        _rig.AddWeapon("Single1_1L", 0, 2, Water, id: "Nameless");
        Assert.Null(Controller.FindWeaponView(channel));
        Assert.Equal(1, _rig.Log.Count("[EnergyPuzzleV2] Missing factory prefab for WeaponId='Nameless'"));

        Controller.AllowLegacyWeaponPrefabFallback = true;
        // Setting the flag creates nothing by itself. The rotation makes the controller update the
        // weapon's view, and the missing one is then made from the fallback.
        Assert.True(Controller.TryRotateWeapon(channel, clockwise: true));
        Assert.NotNull(Controller.FindWeaponView(channel));
        Assert.Equal(1, _rig.Log.Count("[EnergyPuzzleV2] Missing factory prefab for WeaponId='Nameless'"));
    }

    // A template that marks its copies with its own name, so a view tells which template it was made from.
    static SceneObject Marked(string name)
    {
        var template = Template(name);
        // Only the child's place under the template matters: it is copied along, and
        // Transform.Find then sees it by name on the view.
        _ = new SceneObject("From_" + name, template.Transform);
        return template;
    }

    /// <summary>
    /// A null prefab makes an entry that names an identity but has no template; the lookup passes
    /// over it.
    /// </summary>
    static EnergyWeaponViewPrefabOverride Override(WeaponIdentityId identity, SceneObject? prefab) =>
        new() { IdentityId = (int)identity, Prefab = prefab };

    /// <summary>
    /// The second row shows that the identity is matched without regard to case or surrounding
    /// spaces. "Registered" has no override and gets its template from the registry.
    /// </summary>
    [Theory]
    [InlineData("Shooter_RapidBow", "Rapid")]
    [InlineData(" shooter_rapidbow ", "Rapid")]
    [InlineData("Defender_ShieldWall", "Wall")]
    [InlineData("Registered", "Registered")]
    public void An_identity_named_weapon_takes_the_first_override_with_a_template_after_the_registry(string weaponId, string from)
    {
        _registry.AddTemplate(VelkorTemplateKind.EnergyWeaponFactory, Marked("Registered"));
        // The order decides: for RapidBow the entry without a template is skipped, "Rapid" is
        // taken and "Late" is never reached.
        Controller.WeaponPrefabOverrides.AddRange(
        [
            Override(WeaponIdentityId.Shooter_RapidBow, null),
            Override(WeaponIdentityId.Shooter_RapidBow, Marked("Rapid")),
            Override(WeaponIdentityId.Shooter_RapidBow, Marked("Late")),
            Override(WeaponIdentityId.Defender_ShieldWall, Marked("Wall")),
        ]);
        Controller.Configure(1, true);
        int channel = _rig.AddWeapon("Single1_1L", 0, 0, Water, id: weaponId);
        Assert.NotNull(ViewOf(channel).Transform.Find("From_" + from));
        Assert.Empty(_host.LogLines.Errors);
    }

    [Fact]
    public void An_identity_without_an_override_logs_its_missing_template_and_shows_nothing()
    {
        // The only override belongs to another identity, and its template must not be borrowed for
        // this weapon.
        Controller.WeaponPrefabOverrides.Add(Override(WeaponIdentityId.Shooter_RapidBow, Marked("Rapid")));
        Controller.Configure(1, true);
        int channel = _rig.AddWeapon("Single1_1L", 0, 0, Water, id: "Strike_ChargeLance");
        Assert.Null(Controller.FindWeaponView(channel));
        Assert.Equal(1, _rig.Log.Count("[EnergyPuzzleV2] Missing factory prefab for WeaponId='Strike_ChargeLance'"));
    }

    [Fact]
    public void A_sold_weapon_hides_its_view_and_the_next_one_on_its_channel_reuses_it_unless_its_template_differs()
    {
        Controller.WeaponPrefab = Template("Fallback");
        _registry.AddTemplate(VelkorTemplateKind.EnergyWeaponFactory, Template("Gun"));
        _registry.AddTemplate(VelkorTemplateKind.EnergyWeaponFactory, Template("Bow"));
        int channel = _rig.AddWeapon("Single1_1L", 0, 0, Water, id: "Gun");
        var first = ViewOf(channel);
        Assert.True(Controller.TryRemoveWeapon(channel));
        // Removing the weapon switches its view off but keeps the object, ready for the next
        // weapon on the channel.
        Assert.False(first.SceneObject.ActiveSelf);

        // The new weapon stands on another cell but gets the freed channel. Reuse therefore
        // depends on channel and template, not on position.
        Assert.Equal(channel, _rig.AddWeapon("Single1_1L", 1, 1, Water, id: "Gun"));
        Assert.Same(first, ViewOf(channel));
        Assert.True(first.SceneObject.ActiveSelf);

        Assert.True(Controller.TryRemoveWeapon(channel));
        _rig.AddWeapon("Single1_1L", 1, 1, Water, id: "Bow");
        // A frame passes before IsDestroyed is read, so that a destroy put off to the end of the
        // frame is done.
        _host.StepFrame();
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.NotSame(first, ViewOf(channel));
    }

    [Fact]
    public void A_view_stands_on_the_origin_turned_clockwise_and_its_bar_is_full_until_the_battle()
    {
        Controller.WeaponPrefab = Template("Fallback");
        _registry.AddTemplate(VelkorTemplateKind.EnergyWeaponFactory, Template("W"));
        int channel = _rig.FedWeapon();
        // A turn each way leaves the weapon in its first rotation, so its port still meets the
        // source that feeds it in the battle below.
        Assert.True(Controller.TryRotateWeapon(channel, clockwise: true));
        Assert.True(Controller.TryRotateWeapon(channel, clockwise: false));
        var weaponObject = Controller.Board.GetWeaponByChannel(channel)!;
        var model = TestBoard.WeaponModel("Domino2_1L", 3, 3, Water, id: "W");
        model.Rotation = 1;
        Assert.True(Controller.TryAddWeapon(model, out int turned));
        var view = ViewOf(turned);
        // The two-cell weapon's view stands on its origin cell, not midway between its cells.
        Assert.Equal(new Vector3(3f, 3f, 0f), view.SceneObject.Transform.Position);
        // Rotation 1 is a quarter turn clockwise, -90 degrees about Z, which reads back as 270.
        Assert.Equal(270f, Euler.FromQuaternion(view.SceneObject.Transform.Rotation).Z, 2);

        weaponObject.CurrentEnergy = 3f;
        Controller.SetPreparePhase(resetWeaponEnergy: false);
        // The weapon still holds 3, since the reset was declined, but outside the battle the bar
        // is given the maximum as its current value. Starting the battle shows the real 3 of 10.
        Assert.Equal((10f, 10f), ViewOf(channel).Progress);
        Assert.False(ViewOf(channel).PortHintsSuppressed);
        Controller.HandleStartBattle();
        Assert.Equal((3f, 10f), ViewOf(channel).Progress);
        Assert.True(ViewOf(channel).PortHintsSuppressed);
        // The two ticks make 1.2 seconds, in which exactly one pulse hits the weapon.
        Controller.TickFrame(0.6f);
        Controller.TickFrame(0.6f);
        Assert.Equal(1, ViewOf(channel).Hits);
        Assert.True(ViewOf(channel).Refreshes > 0);
    }

    [Fact]
    public void Merge_candidates_are_the_other_weapons_of_the_same_kind_and_star_where_their_views_stand()
    {
        Controller.WeaponPrefab = Template("Fallback");
        // No template is registered in this test, so the fallback must be allowed for the weapons
        // to have views.
        Controller.AllowLegacyWeaponPrefabFallback = true;
        int first = _rig.AddWeapon("Single1_1L", 0, 0, Water, id: "Gun");
        _rig.AddWeapon("Single1_1L", 0, 4, Water, id: "Gun");
        _rig.AddWeapon("Single1_1L", 4, 4, Water, id: "Other");
        // The weapon itself and "Other" drop out, leaving the one at row 0, column 4. The column
        // becomes X and the row Y.
        Assert.Equal([new Vector3(4f, 0f, 0f)], Controller.GetMergeCandidateWorldPositions(first));
        var offer = TestBoard.WeaponModel("Single1_1L", 0, 0, Water, id: "Gun");
        // The offer is not on the board, so there is no weapon of its own to leave out and both
        // "Gun" weapons count.
        Assert.Equal(2, Controller.GetMergeCandidateWorldPositions(offer).Count);
        Assert.True(Controller.TryCanMergeWeaponWithConfig(offer, first));
    }
}
