namespace Orvo.Game.Core.Save;

/// What every holder of a saved model offers.
public interface PlayerInterface
{
    string GetKey();

    LocalBaseModel? GetPlayFabModel();

    void SetPlayFabModel(LocalBaseModel value);

    LocalBaseModel? GetLocalModel();
}
