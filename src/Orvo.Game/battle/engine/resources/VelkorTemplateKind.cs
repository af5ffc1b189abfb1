namespace Orvo.Game.Battle.Engine.Resources;

/// The template lists of the resource registry, one per kind of object the game instantiates.
public enum VelkorTemplateKind
{
    Unit = 0,
    UnitEffectObject = 1,
    VisualEffectObject = 2,
    Projectile = 3,
    Explosion = 4,
    UIEffectObject = 5,
    BlockUnit = 6,
    UIBlockUnit = 7,
    Weapon = 8,
    PuzzleGrid = 9,
    EnergyWeaponFactory = 10,
    HarmAttackObject = 11,
}
