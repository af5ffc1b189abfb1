using System.Numerics;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Energy;

/// What the energy controller reads of the battle driver.
public interface IEnergyBattleDriver
{
    IEnergyBattleMap? Map { get; }

    IEnergyPuzzleGrid? PuzzleGrid { get; }

    IEnergyHero? MainHero { get; }

    /// The camera the piece views read their drags with.
    Camera? WorldCamera { get; }

    /// The main hero's bag; none without a hero.
    IEnergyAmmoBag? CurrentProjectileBag { get; }

    /// The showcase mode, in which the player may edit during a battle.
    bool IsCPI { get; }

    /// A floating text in the world; does nothing when the battle has no floating text manager.
    void ShowWorldText(string text, Vector3 worldPosition, Vector4 color);
}
