/*
 * Runs a demonstration battle from its per-frame Tick. Tick waits until the game configuration,
 * the hero's unit and the unit registry exist, calls Begin once, and from then on charges valves
 * and offers the perk choice while the state is Battle. Begin places the castle, valves and route
 * hint relative to the hero, then starts the wave and after it the valves. AddValve fills the
 * valve list during Begin, and Tick walks that list in turn.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Presentation.Decor;
using Orvo.Game.Battle.Presentation.Hints;
using Orvo.Game.Data;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tools.BattleExtras;

/// Once the battle is set up: switches the perks on, raises a castle, lines up one valve per castle technology
/// and power-up above the field, starts the wave and charges the valves in turn, standing in for the troop
/// carriers of the classic design. After a few seconds it offers the perk choice.
public sealed class BattleExtrasFixture : Component
{
    public const float ChargeIntervalSeconds = 1.2f;
    public const float PerkOfferSeconds = 3f;

    static readonly CastleTechId[] Techs = [CastleTechId.BulwarkPod, CastleTechId.FrostMine, CastleTechId.RepairShell];

    static readonly PowerupId[] Powerups =
        [PowerupId.Thunder, PowerupId.Meteor, PowerupId.HealBase, PowerupId.Poison, PowerupId.KnifeShooter, PowerupId.BoomerangShooter, PowerupId.RollingStone];

    [NonSerialized] readonly List<BlockPowerup> _valves = [];
    [NonSerialized] bool _isStarted;
    [NonSerialized] bool _isOffered;
    [NonSerialized] float _timer;
    [NonSerialized] float _elapsed;
    [NonSerialized] int _next;

    public IReadOnlyList<BlockPowerup> Valves => _valves;

    public Unit? Castle { get; private set; }

    protected override void Tick()
    {
        var driver = GamePlayManager.Instance;
        // Begin dereferences the hero's unit and the registry without checking them, so this guard
        // has to cover whatever Begin relies on.
        if (!_isStarted)
        {
            if (driver?.GameConfig is null || driver.MainHero?.Unit is null || ZkObjectManager.Instance is null)
                return;
            Begin(driver);
        }
        // Both clocks stand still outside the Battle state, so the perk offer comes after 3
        // seconds of battle, not 3 seconds after loading.
        if (driver?.State != GameState.Battle)
            return;
        _elapsed += Time.DeltaTime;
        _timer += Time.DeltaTime;
        if (_timer >= ChargeIntervalSeconds && _valves.Count > 0)
        {
            // The overshoot is dropped rather than carried over, so charges are at least 1.2
            // seconds apart and a long frame gives one charge, not several.
            _timer = 0f;
            // The index only grows and the remainder wraps it: with 3 technologies and 7 power-ups
            // there are 10 valves, so charge 10 goes to valve 0 again and one valve waits about 12
            // seconds between charges.
            _valves[_next++ % _valves.Count].AddCharge(1f);
        }
        // While there is no UI manager the flag stays unset and the offer is tried again on the
        // next frame.
        if (!_isOffered && _elapsed >= PerkOfferSeconds && UIManager.Instance is not null)
        {
            _isOffered = true;
            UIManager.ShowPopup(nameof(PopupName.RogueliteChoice));
        }
    }

    void Begin(GamePlayManager driver)
    {
        // Set before the building starts, so that an exception further down cannot lead a later
        // Tick to build a second castle and row of valves.
        _isStarted = true;
        // Without a buff manager the perks are skipped and the rest is still set up.
        if (driver.BuffManager is { } store)
        {
            store.IsRogueliteChoiceEnabled = true;
            store.CreatePerkRandomData(0);
            store.AddPerk(RogueliteChoiceId.TroopHpCommon);
        }
        var hero = driver.MainHero!.Unit!;
        var heroPos = hero.Transform.Position;
        Castle = ZkObjectManager.Instance!.CreateUnit(BattleTemplates.CastleUnitId);
        if (Castle is not null)
        {
            // The cast on the next line requires the castle template to carry a CastleController;
            // another controller type would throw.
            Castle.Transform.Position = heroPos + new Vector3(0.2f, 0.45f, 0.5f);
            ((CastleController)Castle.Controller!).Setup(250);
            Castle.SceneObject.AddComponent<SoldierIdleRealistic>();
        }
        // The row starts 2.2 left of the hero and AddValve moves x on by 0.62, so both loops share
        // one row: the first power-up stands at -0.34 and the tenth valve at 3.38 from the hero.
        float x = heroPos.X - 2.2f;
        foreach (var tech in Techs)
            AddValve(new BlockUnitData(BlockUnitType.PipeStraightCastleTech, 1) { CastleTech = new BlockCastleTechData { Id = tech } }, ref x, heroPos.Y + 2.1f);
        foreach (var powerup in Powerups)
            AddValve(new BlockUnitData(BlockUnitType.PipeStraightPowerup, 1) { Powerup = new BlockPowerupData { Id = powerup } }, ref x, heroPos.Y + 2.1f);
        AddRouteHint(hero, driver.Map);
        // When the unit choice panel exists, the wave starts through its play button's handler
        // instead of directly.
        if (driver.UIPanelUnitChoice is { } shop)
            shop.OnBtnPlay();
        else
            driver.StartWaveBattle();
        foreach (var valve in _valves)
            valve.StartWaveBattle(0f);
    }

    /// <summary>
    /// Builds one valve at x and advances x for the next call. The data carries either a castle
    /// technology or a power-up, which decides both the object's name and its colour.
    /// </summary>
    void AddValve(BlockUnitData data, ref float x, float y)
    {
        var obj = new SceneObject("Valve_" + (data.CastleTech?.Id.ToString() ?? data.Powerup?.Id.ToString()));
        obj.Transform.Position = new Vector3(x, y, 0f);
        x += 0.62f;
        var look = new SceneObject("Look", obj.Transform);
        look.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.Sprite = GameHost.Current.GetService<SpriteLibrary>().FindSprite("square");
        sprite.Color = data.CastleTech is not null ? new Color(0.45f, 0.7f, 1f, 0.8f) : new Color(1f, 0.78f, 0.3f, 0.8f);
        sprite.SortingOrder = 35;
        var valve = obj.AddComponent<BlockPowerup>();
        // The slider is attached before Setup, so it is already in place when the valve takes its
        // data.
        valve._slider = obj.AddComponent<BlockSpawnerSlider>();
        valve.Setup(data);
        // Off the grid, so the battle registry steps its reload.
        ZkObjectManager.Instance?.AddObject(valve);
        _valves.Add(valve);
    }

    // Arrows from the hero's line toward where the enemies come from.
    static void AddRouteHint(Unit hero, Map? map)
    {
        // One arrow serves as the template for the drawer; it is switched off below so that it
        // does not show up as an arrow of its own.
        var template = new SceneObject("RouteArrow");
        var arrow = template.AddComponent<PathArrow>();
        var sprite = template.AddComponent<SpriteRenderer>();
        sprite.Sprite = GameHost.Current.GetService<SpriteLibrary>().FindSprite("path_arrow");
        sprite.SortingOrder = 3;
        template.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        arrow.Renderer = sprite;
        template.SetActive(false);
        var from = new SceneObject("RouteFrom").Transform;
        from.Position = hero.Transform.Position + new Vector3(0.8f, -0.6f, 0f);
        var to = new SceneObject("RouteTo").Transform;
        // The route ends 0.5 short of the enemy spawner, or 5.5 right of its start when the map or
        // the spawner is missing. It takes the start's y, so the line stays level.
        to.Position = new Vector3((map?.TransEnemySpawnerPos?.Position.X ?? from.Position.X + 6f) - 0.5f, from.Position.Y, 0f);
        var drawer = new SceneObject("RouteHint").AddComponent<PathDrawer>();
        drawer.ArrowTemplate = arrow;
        var mid = new SceneObject("RouteMid").Transform;
        mid.Position = (from.Position + to.Position) / 2f;
        drawer.DrawPath([from, mid, to]);
    }
}
