using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tools.WeaponTrial;

/// A pipe of a trial layout, named by the sides it must open; the trial finds the turn that opens them.
public readonly record struct TrialPipe(int Row, int Col, BlockUnitType Kind, params EnergySide[] Opens);

/// A weapon of a trial layout: a shipped weapon at star 1 with one of its port setups, its origin and its turns.
public readonly record struct TrialWeapon(string WeaponId, string PortSetupId, int Row, int Col, int Rotation = 0);

/// One board of the weapon trial: the pipes that lead the stage's sources to the weapons, and the weapons. With
/// <see cref="ElectricRight"/> the right edge gets an electric source for the trial.
public sealed record WeaponTrialLayout(string Name, bool ElectricRight, IReadOnlyList<TrialPipe> Pipes, IReadOnlyList<TrialWeapon> Weapons);
