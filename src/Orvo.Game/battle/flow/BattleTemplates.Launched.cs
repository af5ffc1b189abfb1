/*
 * Supplies the castle and the castle technologies as unit templates, in two passes over the same
 * names. RegisterLaunched stores a factory for each under UnitPrefix plus its id, and
 * AddLaunchedTo lists those same names in a resource registry, so both must build a key alike. The
 * factories make a unit, dress it, then tie it to its controller. Both passes end by doing the
 * same for the power-ups.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// The castle and the units that grid pieces fire onto the field: castle technologies and power-ups.
public static partial class BattleTemplates
{
    public const string CastleUnitId = "Castle";

    /// Each castle technology's unit with its look and size; the pod is on team "Blue" so enemies find it.
    static readonly (CastleTechId Id, string Sprite, float Size, Func<SceneObject, CastleTechController> Add)[] CastleTechs =
    [
        (CastleTechId.RepairShell, "repair_shell", 0.55f, o => o.AddComponent<CastleTechRepairShellController>()),
        (CastleTechId.BulwarkPod, "bulwark_pod", 0.9f, o => o.AddComponent<CastleTechBulwarkPodController>()),
        (CastleTechId.FrostMine, "frost_mine", 0.6f, o => o.AddComponent<CastleTechFrostMineController>()),
    ];

    static void RegisterLaunched(Templates t)
    {
        t.Register(UnitPrefix + CastleUnitId, BuildCastle);
        // The loop variable is new on each turn, so each stored factory keeps its own row of the
        // table when it runs later.
        foreach (var tech in CastleTechs)
            t.Register(UnitPrefix + tech.Id, () => BuildCastleTech(tech.Id, tech.Sprite, tech.Size, tech.Add));
        RegisterPowerups(t);
    }

    static void AddLaunchedTo(VelkorResourceManager registry)
    {
        registry.AddTemplate(VelkorTemplateKind.Unit, UnitPrefix + CastleUnitId);
        foreach (var tech in CastleTechs)
            registry.AddTemplate(VelkorTemplateKind.Unit, UnitPrefix + tech.Id);
        AddPowerupsTo(registry);
    }

    static SceneObject BuildCastle()
    {
        var unit = UnitRoot(CastleUnitId, "Blue", 2.2f, isCastle: true);
        CastleLook(unit, 2.2f);
        unit.AlwaysShowHealthBar = true;
        var castle = unit.SceneObject.AddComponent<CastleController>();
        castle.Unit = unit;
        unit.Controller = castle;
        return unit.SceneObject;
    }

    /// <summary>
    /// The text hangs under the bar's transform, so it moves with the bar and sits 0.16 above its
    /// origin.
    /// </summary>
    static HealthBarCastle CastleBar(SceneObject owner, float size)
    {
        var bar = Bar<HealthBarCastle>(owner, size);
        var label = new SceneObject("HP", bar.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
        var text = label.AddComponent<WorldText>();
        text.FontSize = 2.4f;
        text.SortingOrder = 32;
        bar._txtHP = text;
        bar.AutoHideDur = 0f;
        return bar;
    }

    /// <summary>
    /// UnitRoot starts each technology on "Blue", and the ids other than the pod then get both team
    /// fields overwritten. TeamId and UnitGroup have to change together to stay equal.
    /// </summary>
    static SceneObject BuildCastleTech(CastleTechId id, string sprite, float size, Func<SceneObject, CastleTechController> add)
    {
        var unit = UnitRoot(id.ToString(), "Blue", size);
        CastleTechLook(unit, id, sprite, size);
        unit.Stat.MaxHP = 1;
        // Only the pod stands in the enemies' way; the shell and the mine must not draw their fire.
        if (id != CastleTechId.BulwarkPod)
            unit.TeamId = unit.UnitGroup = "Neutral";
        // The delegate picks the concrete controller type; the two links after it let unit and
        // controller reach each other.
        var controller = add(unit.SceneObject);
        controller.Unit = unit;
        unit.Controller = controller;
        return unit.SceneObject;
    }
}
