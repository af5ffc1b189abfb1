using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Energy;

/// The view of a placed energy weapon: its ports, charge, state and merge feedback.
public interface IEnergyWeaponView : IEnergyPieceView
{
    void SetPortSetupId(string portSetupId);

    void SetFactoryProgress(float current, float max);

    void SetPortHintsSuppressed(bool suppressed);

    /// Shows the weapon's powered state as the board has it now.
    void RefreshState();

    void PlayEnergyHitFeedback();

    void PlayMergeCandidatePunch();

    /// Where emissions leave the weapon; false when the view has no such point.
    bool TryGetFactoryProgressTransform(out Transform? transform);
}
